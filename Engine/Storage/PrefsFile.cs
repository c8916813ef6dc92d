using System.Text.Json;

namespace Engine;

/// <summary>
/// One file of the stored preferences as read at opening: its bytes and its text values by key. The file is a JSON
/// object whose values are all texts, after an optional UTF-8 byte-order mark, and holds at most
/// <see cref="MaxBytes"/> bytes; anything else cannot be read.
/// </summary>
internal sealed class PrefsFile
{
    /// <summary>The most a stored file may hold; a larger one is refused as damaged, and a larger store is not written.</summary>
    public const int MaxBytes = 16 * 1024 * 1024;

    private PrefsFile(string path, byte[] bytes, Dictionary<string, string> values)
    {
        Path = path;
        Bytes = bytes;
        Values = values;
    }

    public string Path { get; }

    public byte[] Bytes { get; }

    public IReadOnlyDictionary<string, string> Values { get; }

    /// <summary>Set once a guarded value of the file was found not to read back whole.</summary>
    public bool Damaged { get; set; }

    /// <summary>Set once a copy of the file was kept aside.</summary>
    public bool KeptAside { get; set; }

    /// <summary>
    /// The file read whole; null when it is missing (<paramref name="failure"/> null) or cannot be read
    /// (<paramref name="failure"/> says why; <paramref name="bytes"/> holds what was read, if anything).
    /// Keys written more than once keep their last value, with one warning naming them.
    /// </summary>
    public static PrefsFile Read(string path, out string failure, out byte[] bytes)
    {
        failure = null;
        bytes = null;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
                return null;
            if (info.Length > MaxBytes)
            {
                failure = $"it holds {info.Length} bytes, more than the {MaxBytes} a stored file may hold";
                return null;
            }
            bytes = File.ReadAllBytes(path);
            var duplicates = new List<string>();
            var values = Parse(bytes, duplicates);
            if (duplicates.Count > 0)
                Log.Warning($"[Prefs] {path} holds the key{(duplicates.Count > 1 ? "s" : "")} {string.Join(", ", duplicates.Select(Quote))} more than once; the last value of each is used.");
            return new PrefsFile(path, bytes, values);
        }
        // A text that is not UTF-8 fails in the reader's conversion of its strings.
        catch (Exception e) when (e is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            failure = e.Message.TrimEnd('.');
        }
        return null;
    }

    private static Dictionary<string, string> Parse(ReadOnlySpan<byte> bytes, List<string> duplicates)
    {
        if (bytes.StartsWith("\uFEFF"u8))
            bytes = bytes[3..];
        var reader = new Utf8JsonReader(bytes);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("the file does not hold a JSON object");
        var values = new Dictionary<string, string>();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = reader.GetString()!;
            reader.Read();
            if (reader.TokenType != JsonTokenType.String)
                throw new JsonException($"the value of {Quote(key)} is {Kind(reader.TokenType)}, not text");
            if (!values.TryAdd(key, reader.GetString()!))
            {
                values[key] = reader.GetString()!;
                if (!duplicates.Contains(key))
                    duplicates.Add(key);
            }
        }
        // Anything but white space after the object fails here.
        reader.Read();
        return values;
    }

    private static string Kind(JsonTokenType token) => token switch
    {
        JsonTokenType.Null => "null",
        JsonTokenType.Number => "a number",
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "a list",
        _ => "true or false",
    };

    private static string Quote(string key) => "\"" + (key.Length <= 40 ? key : key[..40] + "…") + "\"";
}
