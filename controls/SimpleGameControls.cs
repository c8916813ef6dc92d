using System.Numerics;

namespace Brelvik.Controls;

/// <summary>Follows a single finger (the first pressed off UI) and republishes it as class-wide events.</summary>
public class SimpleGameControls : Controllable
{
    private int m_InputID = -1;

    public static event Action<Vector2> OnPress;
    public static event Action<Vector2, Vector2> OnMove;
    public static event Action<Vector2> OnHeld;
    public static event Action<Vector2> OnRelease;
    /// <summary>The swipe's offset from press to detection, in pixels.</summary>
    public static event Action<Vector2> OnSwipe;
    public static event Action<Vector2> OnTap;
    public static event Action<Vector2> OnDoubleTap;
    public static event Action<Quaternion> OnGyro;
    public static event Action OnReset;

    public override void ResetInputs()
    {
        base.ResetInputs();
        m_InputID = -1;
        OnReset?.Invoke();
    }

    protected override void OnInputPressed(int inputId, Vector2 position, float timeStamp)
    {
        if (m_InputID != -1 || ControlManager.IsPointerOverUIObject(position))
            return;
        m_InputID = inputId;
        OnPress?.Invoke(position);
    }

    protected override void OnInputHeld(int inputId, Vector2 position, float timeStamp)
    {
        if (inputId == m_InputID)
            OnHeld?.Invoke(position);
    }

    protected override void OnInputMoved(int inputId, Vector2 position, Vector2 delta, float timeStamp)
    {
        if (inputId == m_InputID)
            OnMove?.Invoke(position, delta);
    }

    protected override void OnInputReleased(int inputId, Vector2 position, float timeStamp)
    {
        if (inputId != m_InputID)
            return;
        m_InputID = -1;
        OnRelease?.Invoke(position);
    }

    protected override void OnTapInput(int inputId, Vector2 position, float timeStamp)
    {
        if (inputId == m_InputID)
            OnTap?.Invoke(position);
    }

    protected override void OnDoubleTapInput(int inputId, Vector2 position, float timeStamp)
    {
        if (inputId == m_InputID)
            OnDoubleTap?.Invoke(position);
    }

    protected override void OnSwipeInput(int inputId, Vector2 direction, float timeStamp)
    {
        if (inputId == m_InputID)
            OnSwipe?.Invoke(direction);
    }

    protected override void OnAttitudeChanged(Quaternion orientation, float timeStamp) => OnGyro?.Invoke(orientation);
}
