namespace Engine;

/// <summary>A text resource: the contents of a file under the resources folder.</summary>
public sealed class TextAsset : EngineObject
{
    public TextAsset(string name, byte[] bytes)
    {
        Name = name;
        Bytes = bytes;
    }

    public TextAsset(string name, string text)
        : this(name, System.Text.Encoding.UTF8.GetBytes(text))
    {
    }

    public byte[] Bytes { get; }

    /// <summary>The extension of the file it was read from (".json"), or null for a text made in code.</summary>
    public string FileExtension { get; init; }

    /// <summary>The bytes as text; a byte-order mark picks the encoding, UTF-8 otherwise.</summary>
    public string Text => Decode(Bytes);

    /// <summary>Bytes as text: a byte-order mark picks the encoding, UTF-8 otherwise.</summary>
    public static string Decode(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
