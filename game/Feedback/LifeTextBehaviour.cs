using Engine;

namespace tamsori.KLX;

/// <summary>A label showing a life figure.</summary>
public class LifeTextBehaviour : Behaviour
{
    public RichTextLabel m_Text;

    public void UpdateText(string newText) => m_Text.Text = newText;
}
