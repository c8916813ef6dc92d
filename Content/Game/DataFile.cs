using System.Text.Json;
using System.Text.Json.Serialization;
using Engine;

namespace Content.Game;

/// <summary>Tuning files under <c>Content/Resources</c> read as JSON; a missing or unreadable file is logged and gives null.</summary>
public static class DataFile
{
    private static readonly JsonSerializerOptions s_Json = new() { PropertyNameCaseInsensitive = true, Converters = { new JsonStringEnumConverter() } };

    /// <param name="fileName">The resource name of the JSON file.</param>
    /// <param name="tag">The log tag of the reader, e.g. "[Library]".</param>
    /// <param name="fallback">What the game does without the file, said in the log.</param>
    public static T Read<T>(string fileName, string tag, string fallback) where T : class
    {
        var text = Resources.Load<TextAsset>(fileName);
        if (text == null)
        {
            Debug.LogError(tag + " The file " + fileName + " is missing; " + fallback + ".");
            return null;
        }
        try
        {
            return JsonSerializer.Deserialize<T>(text.Text, s_Json);
        }
        catch (JsonException e)
        {
            Debug.LogError(tag + " The file " + fileName + " cannot be read (" + e.Message + "); " + fallback + ".");
            return null;
        }
    }
}
