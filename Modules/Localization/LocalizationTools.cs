using Engine;

namespace Brelvik.Localization;

public static class LocalizationTools
{
    /// <summary>Binds the label to a text id (adding the localised-text component when missing) and shows the text at once.</summary>
    public static void Localize(RichTextLabel label, string textID, LocalizationEngine.Case casing = LocalizationEngine.Case.Keep,
        params string[] variables)
    {
        if (!label.TryGetComponent<LocalizedRichText>(out var localized))
            localized = label.GameObject.AddComponent<LocalizedRichText>();
        localized.TextID = textID;
        localized.Variables = variables;
        localized.Case = casing;
        localized.RefreshText();
    }
}
