using System.Reflection;
using Brelvik.Core;
using Engine;

namespace Brelvik.Cheats;

/// <summary>
/// Finds the static operations tagged with a cheat descriptor: in the game's main code module, then in every
/// code module named "Brelvik…" loaded at the first search (modules as <see cref="CodeModuleAttribute"/> names them).
/// </summary>
public static class Methods
{
    private const string MODULE_PREFIX = "Brelvik";

    private const BindingFlags STATIC_DECLARED =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static List<string> m_Assemblies;

    private static readonly List<string> m_NamespacesToExclude = new()
    {
        "Orlune.GameTemplate",
        "Brelvik.Templates.Core.Snippets",
        "Brelvik.Templates.Level.Snippets",
    };

    /// <summary>The tagged operations, by module, then type, then declaration order.</summary>
    public static List<MethodCall> GetMethods(bool onlyWithoutParameters)
    {
        m_Assemblies ??= FindModules();
        var calls = new List<MethodCall>();
        foreach (var module in m_Assemblies)
        {
            IEnumerable<MethodInfo> methods = GetMethodsWithAssembly(module, m_NamespacesToExclude);
            if (onlyWithoutParameters)
                methods = methods.Where(m => m.GetParameters().Length == 0);
            AddMethods(calls, methods);
        }
        return calls;
    }

    /// <summary>
    /// The tagged static operations, public or not, of the types of one code module whose full names start with
    /// none of the exclusions; empty when the module is not loaded, loaded twice or cannot be read.
    /// </summary>
    public static List<MethodInfo> GetMethodsWithAssembly(string assemblyName, List<string> namespacesToExclude)
    {
        try
        {
            var assemblies = AppDomain.CurrentDomain.GetAssemblies();
            if (assemblies.Count(a => a.GetName().Name == assemblyName) > 1)
                return new List<MethodInfo>();
            return assemblies
                .Where(a => a.GetName().Name == assemblyName || CanNameModules(a))
                .SelectMany(a => a.GetTypes())
                .Where(t => CodeModuleAttribute.NameOf(t) == assemblyName)
                .Where(t => !namespacesToExclude.Any(prefix => (t.FullName ?? t.Name).StartsWith(prefix, StringComparison.Ordinal)))
                .SelectMany(t => t.GetMethods(STATIC_DECLARED))
                .Where(m => m.IsDefined(typeof(CheatAttributeBase), false))
                .ToList();
        }
        catch (Exception e) when (e is ReflectionTypeLoadException or TypeLoadException or FileNotFoundException or FileLoadException)
        {
            Log.Warning($"[Cheats] Skipping module {assemblyName}: {e.Message}");
            return new List<MethodInfo>();
        }
    }

    public static void AddMethods(List<MethodCall> calls, IEnumerable<MethodInfo> methods)
    {
        foreach (var method in methods)
            calls.Add(new MethodCall(method));
    }

    /// <summary>The game's module, then the "Brelvik…" modules in the order the run time lists their assemblies.</summary>
    private static List<string> FindModules()
    {
        var modules = new List<string> { AttributedTypeFinder.GAME_MODULE };
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            foreach (var module in ModulesOf(assembly))
                if (module.StartsWith(MODULE_PREFIX, StringComparison.Ordinal) && !modules.Contains(module))
                    modules.Add(module);
        return modules;
    }

    private static IEnumerable<string> ModulesOf(Assembly assembly)
    {
        var assemblyName = assembly.GetName().Name;
        if (!CanNameModules(assembly))
            return new[] { assemblyName };
        Type[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            types = e.Types.Where(t => t != null).ToArray();
        }
        return types.Select(CodeModuleAttribute.NameOf).Prepend(assemblyName).Distinct();
    }

    /// <summary>Only the toolkit and the assemblies built on it can mark types with a module of their own.</summary>
    private static bool CanNameModules(Assembly assembly)
    {
        var toolkit = typeof(CodeModuleAttribute).Assembly;
        return assembly == toolkit
            || (!assembly.IsDynamic && assembly.GetReferencedAssemblies().Any(n => n.Name == toolkit.GetName().Name));
    }
}
