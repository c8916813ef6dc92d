using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Engine;

namespace Brelvik.JSONEngine;

/// <summary>
/// Records to and from JSON. A record maps by its public instance fields, by name; properties and fields
/// marked [NonSerialized] are left out.
/// </summary>
public static class JSONUtils
{
    private static readonly JsonSerializerOptions s_Compact = CreateOptions(writeIndented: false);
    private static readonly JsonSerializerOptions s_Indented = CreateOptions(writeIndented: true);

    /// <summary>
    /// The record read from the text resource at path. A missing resource, malformed JSON or a path that is not a
    /// resource path gives the default of T; the first two log an error.
    /// </summary>
    public static T ParseAsset<T>(string path, bool isResourcePath = true)
    {
        if (!isResourcePath)
            return default;
        var asset = Resources.Load<TextAsset>(path);
        if (asset == null)
        {
            Debug.LogError($"[JSONUtils] No text resource at {path}");
            return default;
        }
        try
        {
            return ParseText<T>(asset.Text);
        }
        catch (JsonException e)
        {
            Debug.LogError($"[JSONUtils] The resource {path} is not JSON of a {typeof(T).Name}: {e.Message}");
            return default;
        }
    }

    /// <summary>A new T filled from the JSON text.</summary>
    /// <exception cref="JsonException">The text is not JSON of a T.</exception>
    public static T ParseText<T>(string text) => JsonSerializer.Deserialize<T>(text, s_Compact);

    /// <summary>Writes the record's JSON to the file, replacing it; creates the file's folder when missing.</summary>
    public static void Serialize<T>(T manifest, string path, bool prettyPrint)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        File.WriteAllText(path, JsonSerializer.Serialize(manifest, prettyPrint ? s_Indented : s_Compact));
    }

    private static JsonSerializerOptions CreateOptions(bool writeIndented)
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(KeepPublicFieldsOnly);
        return new JsonSerializerOptions { IncludeFields = true, WriteIndented = writeIndented, TypeInfoResolver = resolver };
    }

    private static void KeepPublicFieldsOnly(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object)
            return;
        for (var i = typeInfo.Properties.Count - 1; i >= 0; i--)
        {
            if (typeInfo.Properties[i].AttributeProvider is not FieldInfo field || field.IsDefined(typeof(NonSerializedAttribute)))
                typeInfo.Properties.RemoveAt(i);
        }
    }
}
