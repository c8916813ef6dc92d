using Engine;

namespace Brelvik.MobileToolkit.GDPR;

/// <summary>A label that opens its link when clicked.</summary>
public class GDPRLink : Behaviour
{
    public string m_Link;

    protected override void OnCreate()
    {
        var button = GameObject.GetComponent<Button>() ?? GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => Application.OpenUrl(m_Link));
    }

    /// <summary>Keeps the link and shows it as the object's rich-text label.</summary>
    public void SetLink(string link)
    {
        m_Link = link;
        var label = GameObject.GetComponent<RichTextLabel>();
        if (label != null)
            label.Text = link;
    }
}
