using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Resources by name: objects registered in code (data assets, templates) and files under the
/// resources folder (text of any extension; JSON files for data asset types; image files, decoded by
/// <see cref="Texture2D.Decoder"/>, for textures). Each name loads once; a file that cannot be read as the type asked
/// for is logged once, naming the file and the place of the fault, and then reads as missing. Text files are UTF-8:
/// one that is not is read as before (UTF-16 by its byte-order mark, bytes that are not UTF-8 as the replacement
/// character), with one line saying so.
/// </summary>
internal sealed class ResourceStore
{
    private static readonly JsonSerializerOptions s_Json = new() { IncludeFields = true, PropertyNameCaseInsensitive = true };
    private static readonly UTF8Encoding s_StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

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
            return new TextAsset(Path.GetFileName(name), ReadText(path)) { FileExtension = Path.GetExtension(path) };
        if (type == typeof(Texture2D))
            return ReadImage(name, type, path);
        if (!typeof(DataAsset).IsAssignableFrom(type) || type.IsAbstract)
            return null;
        try
        {
            var asset = (EngineObject)JsonSerializer.Deserialize(TextAsset.Decode(ReadText(path)), type, s_Json);
            return asset;
        }
        catch (JsonException e)
        {
            Unreadable(name, type, $"[Resources] {path} is not a valid {type.Name}: {e.Message}");
            return null;
        }
    }

    private Texture2D ReadImage(string name, Type type, string path)
    {
        var decoder = Texture2D.Decoder;
        if (decoder == null)
        {
            Unreadable(name, type, $"[Resources] {path} cannot be decoded: no backend has set Texture2D.Decoder (the window backend's host and the test world do)");
            return null;
        }
        var texture = decoder(Path.GetFileName(path), File.ReadAllBytes(path));
        if (texture == null)
            Unreadable(name, type, $"[Resources] {path} is not an image the backend can read");
        return texture;
    }

    // The file's bytes, after one line when they are not UTF-8 text.
    private static byte[] ReadText(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xFF, 0xFE]) || bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xFE, 0xFF]))
        {
            Log.Warning($"[Resources] {path} is UTF-16 text, not UTF-8; it is read as UTF-16.");
            return bytes;
        }
        try
        {
            s_StrictUtf8.GetCharCount(bytes);
        }
        catch (DecoderFallbackException e)
        {
            Log.Error($"[Resources] {path} is not UTF-8 text: the byte 0x{e.BytesUnknown![0]:X2} at {e.Index} is not, and every such byte reads as the replacement character.");
        }
        return bytes;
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
