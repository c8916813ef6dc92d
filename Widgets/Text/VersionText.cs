using Engine;

namespace Brelvik.Widgets;

/// <summary>Shows the application version ("V 1.2.0") on its rich-text label.</summary>
public class VersionText : Behaviour
{
    public RichTextLabel m_RichText;

    protected override void OnCreate() => m_RichText = GetComponent<RichTextLabel>();

    protected override void OnStart()
    {
        if (m_RichText != null)
            m_RichText.Text = "V " + Application.Version;
    }
}
