using Brelvik.MobileToolkit.GDPR;
using Engine;

namespace Brelvik.MobileToolkit.ConsentScreens;

/// <summary>The first-run screens' texts: the "privacypolicy" node of the consent texts.</summary>
internal static class FirstRunTexts
{
    private const string NODE = "privacypolicy";

    public static ConsentTexts Load() => GDPRCommons.GetLocalizationDictionary(ProjectType.VZero);

    public static void Fill(ConsentTexts texts, TextGraphic label, string key)
    {
        if (label != null)
            label.Text = texts.Get(NODE, key);
    }

    public static string Get(ConsentTexts texts, string key) => texts.Get(NODE, key);
}
