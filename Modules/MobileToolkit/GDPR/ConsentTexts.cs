using System.Text.Json;

namespace Brelvik.MobileToolkit.GDPR;

/// <summary>The consent texts of one language: text values by node and key; a missing one is empty.</summary>
public sealed class ConsentTexts
{
    public static readonly ConsentTexts Empty = new(new Dictionary<string, Dictionary<string, string>>());

    private readonly Dictionary<string, Dictionary<string, string>> m_Nodes;

    private ConsentTexts(Dictionary<string, Dictionary<string, string>> nodes) => m_Nodes = nodes;

    /// <summary>The text at node/key, or empty text.</summary>
    public string Get(string node, string key) =>
        m_Nodes.TryGetValue(node, out var texts) && texts.TryGetValue(key, out var text) ? text : "";

    /// <summary>Reads a document of nodes holding text values; values of other kinds are left out.</summary>
    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static ConsentTexts Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("The consent texts are not a JSON object");
        var nodes = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        foreach (var node in document.RootElement.EnumerateObject())
        {
            if (node.Value.ValueKind != JsonValueKind.Object)
                continue;
            var texts = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var entry in node.Value.EnumerateObject())
            {
                if (entry.Value.ValueKind == JsonValueKind.String)
                    texts[entry.Name] = entry.Value.GetString();
            }
            nodes[node.Name] = texts;
        }
        return new ConsentTexts(nodes);
    }
}
