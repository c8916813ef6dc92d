#pragma warning disable SYSLIB0011, SYSLIB0050, SYSLIB0051
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;

namespace Toolkit.Tests.SavedPrefsFields;

/// <summary>The original binary serialiser, as the reference for the bytes of stored records.</summary>
internal static class ReferenceBinaryFormatter
{
    /// <summary>The stream the original serialiser writes; enumerations are named in <paramref name="enumModule"/>.</summary>
    public static byte[] Serialize(object value, string enumModule = null)
    {
        var formatter = new BinaryFormatter { Binder = new ModuleBinder(enumModule) };
        using var stream = new MemoryStream();
        formatter.Serialize(stream, value);
        return stream.ToArray();
    }

    private sealed class ModuleBinder(string module) : SerializationBinder
    {
        public override void BindToName(Type serializedType, out string assemblyName, out string typeName)
        {
            assemblyName = serializedType.IsEnum ? module : null;
            typeName = null;
        }

        public override Type BindToType(string assemblyName, string typeName) =>
            throw new NotSupportedException("only used to write");
    }
}
