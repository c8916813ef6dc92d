using System.Reflection;

namespace Toolkit.Tests.SerializableDictionaries;

/// <summary>Reads and writes the private stored fields of an object, as the engine's serialiser does.</summary>
internal static class StoredFields
{
    public static void Write(object target, string name, object value) => Field(target, name).SetValue(target, value);

    public static T Read<T>(object target, string name) => (T)Field(target, name).GetValue(target);

    private static FieldInfo Field(object target, string name)
    {
        for (var type = target.GetType(); type != null; type = type.BaseType)
        {
            var field = type.GetField(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (field != null)
                return field;
        }
        throw new MissingFieldException(target.GetType().Name, name);
    }
}
