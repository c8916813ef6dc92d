namespace Brelvik.MobileToolkit.Ads;

/// <summary>Finds the ad platform class that the ad settings name, by its class name or its full name.</summary>
internal static class AdPlatformTypes
{
    private static readonly Dictionary<string, Type> s_Found = new(StringComparer.Ordinal);

    /// <summary>The concrete platform type of that name with an argument-less constructor; null when there is none.</summary>
    public static Type Find(string className)
    {
        if (string.IsNullOrEmpty(className))
            return null;
        lock (s_Found)
        {
            if (s_Found.TryGetValue(className, out var type))
                return type;
            type = Search(className);
            if (type != null)
                s_Found[className] = type;
            return type;
        }
    }

    private static Type Search(string className)
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (System.Reflection.ReflectionTypeLoadException e)
            {
                types = e.Types.Where(t => t != null).ToArray();
            }
            foreach (var type in types)
            {
                if ((type.Name == className || type.FullName == className) && IsPlatform(type))
                    return type;
            }
        }
        return null;
    }

    private static bool IsPlatform(Type type) =>
        typeof(AdPlatform).IsAssignableFrom(type) && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) != null;
}
