using Brelvik.Templates.Core;
using Engine;

namespace tamsori.KLX;

/// <summary>The menu's progression bar: a fill and one cell per level of the current block of ten.</summary>
public class ProgressionHandler : Behaviour
{
    public int m_ElementToDisplay = 10;
    public ProgressionUIElement m_ProgressionUIElement;
    public Transform m_Parent;
    public Image m_ProgressionImage;
    public Image m_ProgressionImageBackground;
    public Color m_ProgressionImageColor = Color.Red;
    public Color m_ProgressionImageColorShadow = Color.Red;
    public Color m_ProgressionImageBackgroundColor = Color.Magenta;
    public Color m_ProgressionImageBackgroundColorShadow = Color.Magenta;
    public bool m_Initialize;

    public static int GetLowerTen(int n) => n / 10 * 10;

    public void Initialize()
    {
    }

    public void UpdateUI()
    {
    }

    public void UpdateElement(State state)
    {
    }
}
