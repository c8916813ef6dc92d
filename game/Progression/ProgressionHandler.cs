using Brelvik.Templates.Core;
using Engine;

namespace tamsori.KLX;

/// <summary>The menu's progression bar: a fill and one cell per level of the current block of ten.</summary>
public class ProgressionHandler : Behaviour
{
    private const float FILL_MARGIN = 0.05f;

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

    [NonSerialized] private Subscription m_StateListener;

    protected override void OnStart()
    {
        Initialize();
        UpdateUI();
        m_StateListener = BaseGameManager.ListenToStateChanges(UpdateElement);
    }

    public static int GetLowerTen(int n) => n / 10 * 10;

    /// <summary>Once: the colours, then a fresh set of cells under the parent.</summary>
    public void Initialize()
    {
        if (m_Initialize)
            return;
        m_Initialize = true;
        Paint(m_ProgressionImage, m_ProgressionImageColor, m_ProgressionImageColorShadow);
        Paint(m_ProgressionImageBackground, m_ProgressionImageBackgroundColor, m_ProgressionImageBackgroundColorShadow);
        m_Parent.ClearChildren(true);
        for (var i = 0; i < m_ElementToDisplay; i++)
            Instantiate(m_ProgressionUIElement, m_Parent);
    }

    public void UpdateUI()
    {
        var level = DataManager.Instance.Data.Level;
        m_ProgressionImage.FillAmount = FillAmount(level);
        var first = GetLowerTen(level) + 1;
        for (var i = 0; i < m_Parent.ChildCount; i++)
            m_Parent.GetChild(i).GetComponent<ProgressionUIElement>().Initialize(first + i);
    }

    /// <summary>On a return from a level, and on a level chosen directly from the menu (MENU entered from MENU).</summary>
    public void UpdateElement(State state)
    {
        if (state != State.MENU)
            return;
        if (GameManager.Instance.PreviousState is State.WIN or State.LOSE or State.UNLOCK or State.MENU)
        {
            Debug.Log("UPDATE UI");
            UpdateUI();
        }
    }

    /// <summary>The bar's fill for the 0-based level: full on the tenth level of a block, empty on the very first.</summary>
    public static float FillAmount(int level)
    {
        if (level == 0)
            return 0f;
        var inTen = (level + 1) % 10;
        return inTen == 0 ? 1f : System.MathF.Max(0f, inTen / 10f - FILL_MARGIN);
    }

    protected override void OnDestroy() => m_StateListener.Dispose();

    private static void Paint(Image image, Color color, Color shadowColor)
    {
        image.Color = color;
        var shadow = image.GetComponent<Shadow>();
        if (shadow != null)
            shadow.EffectColor = shadowColor;
    }
}
