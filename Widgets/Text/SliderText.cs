using System.Globalization;
using Engine;

namespace Brelvik.Widgets;

/// <summary>A label that shows a float with up to a fixed number of decimals.</summary>
public class SliderText : Behaviour
{
    public int m_DecimalCount = 1;
    public Text m_Text;
    public RichTextLabel m_RichTextText;

    protected override void OnCreate()
    {
        m_Text = GetComponent<Text>();
        m_RichTextText = GetComponent<RichTextLabel>();
        if (m_Text == null && m_RichTextText == null)
            throw new InvalidOperationException("[SliderText] Missing Text Component or RichText Component");
    }

    public void SetValue(float v)
    {
        var text = v.ToString(CountingText.DecimalFormat(m_DecimalCount), CultureInfo.CurrentCulture);
        if (m_Text != null)
            m_Text.Text = text;
        else
            m_RichTextText.Text = text;
    }
}
