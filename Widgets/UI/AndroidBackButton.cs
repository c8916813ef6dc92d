using Brelvik.Controls;
using Engine;

namespace Brelvik.Widgets;

/// <summary>
/// Lets the device back key (Escape) click the button on its object while the button can be used. One press clicks
/// one button: of those that can be clicked, the one drawn on top, so a popup closes before the panel under it. The
/// key is ignored while an input lock is held, as a tap would be (a screen opening or closing, an ad on its way).
/// </summary>
public class AndroidBackButton : Behaviour
{
    private static readonly WorldLocal<List<AndroidBackButton>> s_Enabled = new(static () => new List<AndroidBackButton>());
    private static readonly WorldLocal<int> s_AnsweredFrame = new(static () => -1);

    public Button m_ButtonToClick;
    public CanvasGroup m_CanvasGroup;
    public Canvas[] m_Canvases = [];

    protected override void OnCreate()
    {
        m_ButtonToClick = GetComponent<Button>();
        m_CanvasGroup = GetComponentInParent<CanvasGroup>();
        m_Canvases = GetComponentsInParent<Canvas>();
    }

    protected override void OnEnable() => s_Enabled.Value.Add(this);

    protected override void OnDisable() => s_Enabled.Value.Remove(this);

    protected override void OnUpdate()
    {
        if (!Input.GetKeyDown(KeyCode.Escape) || s_AnsweredFrame.Value == Time.FrameCount)
            return;
        s_AnsweredFrame.Value = Time.FrameCount;
        if (ControlManager.Instance.Locked)
            return;
        AndroidBackButton top = null;
        foreach (var candidate in s_Enabled.Value)
        {
            if (candidate.CanBeClicked() && (top == null || candidate.SortingOrder >= top.SortingOrder))
                top = candidate;
        }
        top?.Action();
    }

    /// <summary>Invokes the button's click event directly (no press animation).</summary>
    public void Action() => m_ButtonToClick.OnClick.Invoke();

    private bool CanBeClicked()
    {
        if (m_ButtonToClick == null || !m_ButtonToClick.Interactable)
            return false;
        if (m_CanvasGroup != null && !m_CanvasGroup.Interactable)
            return false;
        foreach (var canvas in m_Canvases)
            if (canvas == null || !canvas.IsActiveAndEnabled)
                return false;
        return true;
    }

    /// <summary>The sorting order of the canvas the button is drawn in (its nearest one that sorts on its own).</summary>
    private int SortingOrder
    {
        get
        {
            foreach (var canvas in m_Canvases)
            {
                if (canvas.OverrideSorting || canvas.IsRootCanvas)
                    return canvas.SortingOrder;
            }
            return 0;
        }
    }
}
