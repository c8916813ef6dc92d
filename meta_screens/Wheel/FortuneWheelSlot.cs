using System.Numerics;
using Engine;

namespace Brelvik.Wheel;

/// <summary>The view of one slice: a radially filled background, the reward's icon and amount in its middle.</summary>
public class FortuneWheelSlot : Behaviour
{
    private const float HIGHLIGHT_FACTOR = 1.5f;

    public Image m_BackgroundImage;
    public Image m_Icon;
    public RichTextLabel m_Quantity;
    public Color m_Color = Color.White;

    public void Initialize(BaseWheelSlotDataAsset fortuneBaseWheelSlotData, float fillAmount, Color backgroundColor)
    {
        m_Color = backgroundColor;
        m_BackgroundImage.FillAmount = fillAmount;
        m_BackgroundImage.Color = backgroundColor;
        Vector3 centre = m_BackgroundImage.Transform.Position;
        float middle = fillAmount * 180f;
        if (m_Icon != null)
        {
            m_Icon.Sprite = fortuneBaseWheelSlotData?.Image;
            m_Icon.Transform.RotateAround(centre, -Vector3.UnitZ, middle);
        }
        if (m_Quantity != null)
        {
            m_Quantity.Text = fortuneBaseWheelSlotData?.DisplayText ?? "";
            m_Quantity.Transform.RotateAround(centre, -Vector3.UnitZ, middle);
        }
    }

    public void Highlight() =>
        m_BackgroundImage.Color = new Color(m_Color.R * HIGHLIGHT_FACTOR, m_Color.G * HIGHLIGHT_FACTOR, m_Color.B * HIGHLIGHT_FACTOR, 1f);

    public void Dim() => m_BackgroundImage.Color = m_Color;

    public void SetHighlight(bool highlight)
    {
        if (highlight)
            Highlight();
        else
            Dim();
    }
}
