using System.Text.Json;

namespace Engine;

/// <summary>
/// Resources by name: objects registered in code (data assets, templates) and files under the
/// resources folder (text of any extension; JSON files for data asset types). Each name loads once; a file that
/// cannot be read as the type asked for is logged once, naming the file and the place of the fault, and then reads
/// as missing.
/// </summary>
internal sealed class ResourceStore
{
    private static readonly JsonSerializerOptions s_Json = new() { IncludeFields = true, PropertyNameCaseInsensitive = true };

    private readonly string m_Folder;
    private readonly Dictionary<string, Func<EngineObject>> m_Factories = new(StringComparer.Ordinal);
    private readonly Dictionary<(string, Type), EngineObject> m_Loaded = new();
    private readonly HashSet<(string, Type)> m_Unreadable = new();

    public ResourceStore(string folder) => m_Folder = folder;

    public string Folder => m_Folder;

    public void Register(string name, Func<EngineObject> factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        m_Factories[Normalise(name)] = factory;
    }

    public EngineObject Load(string name, Type type)
    {
        name = Normalise(name);
        if (m_Loaded.TryGetValue((name, type), out var cached) && cached)
            return cached;
        if (m_Unreadable.Contains((name, type)))
            return null;
        var asset = m_Factories.TryGetValue(name, out var factory) ? factory() : LoadFile(name, type);
        if (asset != null && !type.IsInstanceOfType(asset))
            asset = null;
        if (asset != null)
        {
            if (string.IsNullOrEmpty(asset.Name))
                asset.Name = Path.GetFileName(name);
            m_Loaded[(name, type)] = asset;
        }
        return asset;
    }

    public EngineObject[] LoadAll(string path, Type type)
    {
        var folder = path.Replace('\\', '/').Trim('/');
        var prefix = folder.Length == 0 ? "" : Normalise(folder) + "/";
        var names = new SortedSet<string>(m_Factories.Keys.Where(n => n.StartsWith(prefix, StringComparison.Ordinal)), StringComparer.Ordinal);
        var directory = Path.Combine(m_Folder, prefix);
        if (Directory.Exists(directory))
            foreach (var file in Directory.EnumerateFiles(directory, "*", SearchOption.AllDirectories))
                names.Add(Path.ChangeExtension(Path.GetRelativePath(m_Folder, file), null).Replace('\\', '/'));
        return names.Select(n => Load(n, type)).Where(a => a != null).ToArray();
    }

    private EngineObject LoadFile(string name, Type type)
    {
        var path = FindFile(name, type);
        if (path == null)
        {
            if (typeof(DataAsset).IsAssignableFrom(type) && FindFile(name, typeof(TextAsset)) is { } other)
                Unreadable(name, type, $"[Resources] {other} cannot be read as a {type.Name}: data assets are read from JSON files.");
            return null;
        }
        if (type.IsAssignableFrom(typeof(TextAsset)))
            return new TextAsset(Path.GetFileName(name), File.ReadAllBytes(path)) { FileExtension = Path.GetExtension(path) };
        if (!typeof(DataAsset).IsAssignableFrom(type) || type.IsAbstract)
            return null;
        try
        {
            var asset = (EngineObject)JsonSerializer.Deserialize(File.ReadAllText(path), type, s_Json);
            return asset;
        }
        catch (JsonException e)
        {
            Unreadable(name, type, $"[Resources] {path} is not a valid {type.Name}: {e.Message}");
            return null;
        }
    }

    private void Unreadable(string name, Type type, string why)
    {
        m_Unreadable.Add((name, type));
        Log.Error(why);
    }

    private string FindFile(string name, Type type)
    {
        var directory = Path.GetDirectoryName(Path.Combine(m_Folder, name));
        if (directory == null || !Directory.Exists(directory))
            return null;
        var stem = Path.GetFileName(name);
        if (typeof(DataAsset).IsAssignableFrom(type))
        {
            var json = Path.Combine(directory, stem + ".json");
            return File.Exists(json) ? json : null;
        }
        return Directory.EnumerateFiles(directory, stem + ".*")
            .Where(f => Path.GetFileNameWithoutExtension(f) == stem)
            .OrderBy(f => f, StringComparer.Ordinal)
            .FirstOrDefault();
    }

    private static string Normalise(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var clean = name.Replace('\\', '/').Trim('/');
        if (clean.Split('/').Any(part => part is ".." or "."))
            throw new ArgumentException($"A resource name cannot leave the resources folder: {name}", nameof(name));
        return clean;
    }
}
