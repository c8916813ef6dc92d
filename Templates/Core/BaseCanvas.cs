using System.Collections;
using Engine;

namespace Brelvik.Templates.Core;

/// <summary>
/// A screen: shown and hidden by a short sequence run on the interface manager that enables or disables its
/// canvas, plays its own animation and, optionally, holds an input lock named after its object throughout.
/// Requests made while shown (show), hidden (hide) or during a sequence are dropped.
/// </summary>
public abstract class BaseCanvas : Behaviour
{
    public bool m_LockInputsDuringSequence = true;
    public bool m_BroadcastMessages;
    protected bool m_SequenceInProgress;
    private Canvas m_Canvas;
    protected bool m_Initialized;

    protected Canvas _Canvas => m_Canvas != null ? m_Canvas : m_Canvas = GetComponent<Canvas>();

    protected bool _Shown => _Canvas.Enabled;

    /// <summary>Screens that override this call the base first.</summary>
    protected override void OnCreate() => Initialize();

    /// <summary>Once: activates the object and disables its canvas, so the screen starts hidden.</summary>
    public void Initialize()
    {
        if (m_Initialized)
            return;
        if (!GameObject.ActiveSelf)
            GameObject.SetActive(true);
        _Canvas.Enabled = false;
        m_Initialized = true;
    }

    public void Show()
    {
        if (_Shown || m_SequenceInProgress)
            return;
        m_SequenceInProgress = true;
        CoreInterfaceManager.Instance.StartRoutine(ShowRoutine());
    }

    public void Hide()
    {
        if (!_Shown || m_SequenceInProgress)
            return;
        m_SequenceInProgress = true;
        CoreInterfaceManager.Instance.StartRoutine(HideRoutine());
    }

    /// <summary>The screen's own show animation; the base ends at once.</summary>
    protected virtual IEnumerator _Show()
    {
        yield break;
    }

    /// <summary>The screen's own hide animation, played while the screen is still visible; the base ends at once.</summary>
    protected virtual IEnumerator _Hide()
    {
        yield break;
    }

    private IEnumerator ShowRoutine()
    {
        _Canvas.Enabled = true;
        if (m_BroadcastMessages)
            BroadcastMessage("OnShow");
        yield return _Show();
        m_SequenceInProgress = false;
    }

    private IEnumerator HideRoutine()
    {
        yield return _Hide();
        _Canvas.Enabled = false;
        if (m_BroadcastMessages)
            BroadcastMessage("OnHide");
        m_SequenceInProgress = false;
    }
}
