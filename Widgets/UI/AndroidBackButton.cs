using Engine;

namespace Brelvik.Widgets;

/// <summary>Lets the device back key (Escape) click the button on its object while the button can be used.</summary>
public class AndroidBackButton : Behaviour
{
    public Button m_ButtonToClick;
    public CanvasGroup m_CanvasGroup;
    public Canvas[] m_Canvases = [];

    protected override void OnCreate()
    {
        m_ButtonToClick = GetComponent<Button>();
        m_CanvasGroup = GetComponentInParent<CanvasGroup>();
        m_Canvases = GetComponentsInParent<Canvas>();
    }

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(KeyCode.Escape) && CanBeClicked())
            Action();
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
}
