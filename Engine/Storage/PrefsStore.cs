using System.Text.Json;

namespace Engine;

/// <summary>
/// Text values by key, kept in memory and written to one JSON file on <see cref="Save"/>.
/// The write goes to a temporary file that replaces the old one only once complete, so a failed
/// write leaves the previous file intact. An unreadable file is kept aside and the store starts empty.
/// </summary>
internal sealed class PrefsStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, string> m_Values;
    private readonly string m_Path;
    private bool m_Dirty;

    private PrefsStore(string path, Dictionary<string, string> values)
    {
        m_Path = path;
        m_Values = values;
    }

    public static PrefsStore Open(string path) => new(path, ReadFile(path));

    public string GetString(string key, string defaultValue) => m_Values.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        m_Values[key] = value ?? string.Empty;
        m_Dirty = true;
    }

    public bool HasKey(string key) => m_Values.ContainsKey(key);

    public void DeleteKey(string key) => m_Dirty |= m_Values.Remove(key);

    public void DeleteAll()
    {
        m_Dirty |= m_Values.Count > 0;
        m_Values.Clear();
    }

    /// <summary>Writes the values to disk if they changed; returns false (and logs) when the write failed.</summary>
    public bool Save()
    {
        if (!m_Dirty)
            return true;
        var temp = m_Path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(m_Path)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, m_Values);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, m_Path, overwrite: true);
            m_Dirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Prefs] Could not write {m_Path}: {e.Message}. The previous file is kept.");
            TryDelete(temp);
            return false;
        }
    }

    private static Dictionary<string, string> ReadFile(string path)
    {
        if (!File.Exists(path))
            return new Dictionary<string, string>();
        try
        {
            var values = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path));
            return values ?? throw new JsonException("the file holds null");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            var copy = $"{path}.corrupt-{DateTime.Now:yyyyMMdd-HHmmss}";
            try
            {
                File.Copy(path, copy, overwrite: true);
                Log.Error($"[Prefs] {path} could not be read ({e.Message}); a copy is kept at {copy} and the stored values start empty.");
            }
            catch (Exception copyError) when (copyError is IOException or UnauthorizedAccessException)
            {
                Log.Error($"[Prefs] {path} could not be read ({e.Message}) nor copied aside ({copyError.Message}); the stored values start empty.");
            }
            return new Dictionary<string, string>();
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
