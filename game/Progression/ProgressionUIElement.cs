using Engine;

namespace tamsori.KLX;

/// <summary>One level cell of the progression bar.</summary>
public class ProgressionUIElement : Behaviour
{
    public RichTextLabel m_Text;
    public GameObject m_Past;
    public GameObject m_Present;
    public GameObject m_Next;
    public GameObject m_NewUnit;
    public GameObject m_NewUnitPresent;
    public GameObject m_Currency;
    public GameObject m_CurrencyPresent;
    public GameObject m_Boss;
    public GameObject m_BossPresent;
    public Image m_NewUnitImage;
    public Image m_NewUnitImagePresent;
    public Color m_PastTextColor = Color.White;
    public Color m_PresentTextColor = Color.White;
    public Color m_NextTextColor = Color.White;

    public void Initialize(int value)
    {
    }
}
