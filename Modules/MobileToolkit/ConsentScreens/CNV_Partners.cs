using Engine;

namespace Brelvik.MobileToolkit.ConsentScreens;

/// <summary>The partners screen opened from a consent row.</summary>
public class CNV_Partners : Behaviour
{
    public TextGraphic m_Header;
    public TextGraphic m_Close;
    public TextGraphic[] m_PrivacyPolicyTexts = Array.Empty<TextGraphic>();

    protected override void OnStart()
    {
        var texts = FirstRunTexts.Load();
        FirstRunTexts.Fill(texts, m_Header, "partners");
        FirstRunTexts.Fill(texts, m_Close, "close");
        foreach (var label in m_PrivacyPolicyTexts)
            FirstRunTexts.Fill(texts, label, "privacypolicylink");
    }

    public void Close() => Destroy(GameObject);
}
