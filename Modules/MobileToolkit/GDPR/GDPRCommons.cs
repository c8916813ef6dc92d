using System.Text.Json;
using Engine;

namespace Brelvik.MobileToolkit.GDPR;

/// <summary>Where the consent texts are found.</summary>
public static class GDPRCommons
{
    public static readonly IReadOnlyDictionary<ProjectType, string> LOCALIZATION_PREFIXES = new Dictionary<ProjectType, string>
    {
        [ProjectType.Production] = "gdpr_",
        [ProjectType.VZero] = "gdpr_",
    };

    /// <summary>
    /// The consent texts in French on a French device, in English elsewhere. A missing or malformed asset is
    /// logged and gives empty texts.
    /// </summary>
    public static ConsentTexts GetLocalizationDictionary(ProjectType projectType)
    {
        var prefix = LOCALIZATION_PREFIXES.TryGetValue(projectType, out var known) ? known : LOCALIZATION_PREFIXES[ProjectType.Production];
        var name = prefix + (Application.SystemLanguage == SystemLanguage.French ? "fr" : "en");
        var asset = Resources.Load<TextAsset>(name);
        if (asset == null)
        {
            Debug.LogError($"[GDPR] No consent texts at {name}");
            return ConsentTexts.Empty;
        }
        try
        {
            return ConsentTexts.Parse(asset.Text);
        }
        catch (JsonException e)
        {
            Debug.LogError($"[GDPR] The consent texts {name} are not valid: {e.Message}");
            return ConsentTexts.Empty;
        }
    }
}
