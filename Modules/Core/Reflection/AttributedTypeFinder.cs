using Engine;

namespace Brelvik.Core;

/// <summary>
/// Finds the type a code module marks with an attribute (the game's sound-event and level-brick enumerations).
/// A code module is the name a type declares with <see cref="CodeModuleAttribute"/>, else its assembly's name.
/// The game's main module is the one named "Game", then, for a game whose assembly has another name, the module of
/// the assembly whose code builds the active scene.
/// </summary>
public static class AttributedTypeFinder
{
    /// <summary>The game's main code module.</summary>
    public const string GAME_MODULE = "Game";

    public const string RUNNER_TEMPLATE_MODULE = "Brelvik.Templates.Runner";

    /// <summary>Scenes whose name contains this text search the runner template's module first.</summary>
    public const string RUNNER_TEMPLATE_DEMO_SCENE = "DEMO_RunnerTemplate";

    /// <summary>
    /// The first type found by searching, in order: the runner template's module (only while the active scene's
    /// name contains "DEMO_RunnerTemplate"), the game's main module ("Game", then the active scene's builder's),
    /// then <paramref name="demoModule"/>.
    /// Modules that are not loaded are skipped; null when no search finds one.
    /// </summary>
    public static Type Find(Type attributeType, string demoModule)
    {
        var scene = SceneManager.ActiveScene;
        if (scene?.Name.Contains(RUNNER_TEMPLATE_DEMO_SCENE, StringComparison.Ordinal) == true)
        {
            var template = FindInModule(attributeType, RUNNER_TEMPLATE_MODULE);
            if (template != null)
                return template;
        }
        return FindInModule(attributeType, GAME_MODULE)
            ?? (scene?.BuilderAssembly is { } builder ? FindInModule(attributeType, builder.GetName().Name) : null)
            ?? FindInModule(attributeType, demoModule);
    }

    /// <summary>
    /// The first type of the module, in definition order, that carries the attribute itself (inherited ones do not
    /// count); null when there is none or the module is not loaded.
    /// </summary>
    public static Type FindInModule(Type attributeType, string moduleName)
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            foreach (var type in TypeExtensions.LoadableTypes(assembly))
                if (type.IsDefined(attributeType, inherit: false) && CodeModuleAttribute.NameOf(type) == moduleName)
                    return type;
        return null;
    }
}
