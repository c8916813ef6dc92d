namespace Engine;

/// <summary>Resources of the current world, loaded by name (sub-folders with '/'). A missing resource yields null.</summary>
public static class Resources
{
    private static ResourceStore Store => World.Current.Resources;

    public static T Load<T>(string name) where T : EngineObject => (T)Store.Load(name, typeof(T));

    public static EngineObject Load(string name) => Store.Load(name, typeof(EngineObject));

    public static EngineObject Load(string name, Type type) => Store.Load(name, type);

    /// <summary>Every resource of the type under the folder and its sub-folders, in name order.</summary>
    public static EngineObject[] LoadAll(string path, Type type) => Store.LoadAll(path, type);

    public static ResourceRequest LoadAsync<T>(string name) where T : EngineObject => new(() => Store.Load(name, typeof(T)));

    /// <summary>Registers an asset made in code; it is created on its first load.</summary>
    public static void Register(string name, Func<EngineObject> factory) => Store.Register(name, factory);

    /// <summary>Registers a template: built outside every scene on its first load, then copied with Instantiate.</summary>
    public static void RegisterTemplate(string name, Func<GameObject> build) => Store.Register(name, () => Templates.Build(build));
}
