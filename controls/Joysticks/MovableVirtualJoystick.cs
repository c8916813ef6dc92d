using System.Numerics;
using Engine;

namespace Brelvik.Controls;

/// <summary>
/// A joystick base with a stick on a full-area touch panel: yields the direction from the touch anchor to the finger
/// times its strength (the finger's distance over the base's radius, at most 1).
/// </summary>
public class MovableVirtualJoystick : Behaviour, IJoystick, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private RectTransform m_Joystick;
    private RectTransform m_Stick;
    private bool m_MoveJoystickOnAnchor;
    private bool m_MoveJoystickWhenOutsideCircle;
    private bool m_AutoUpdate = true;
    private bool m_ResetPositionOnRelease;
    private Vector2 m_Anchor;
    private Vector2 m_AnchorPosition;
    private float m_MaxRadius;
    private Vector2 m_NormalizedDirection;
    private Vector2 m_StartPosition;
    private bool m_IsDragging;

    public event Action OnJoystickPressed;
    public event Action<Vector2> OnJoystickMove;
    public event Action OnJoystickReleased;

    /// <summary>The base, a child of the panel.</summary>
    public RectTransform Joystick { get => m_Joystick; set => m_Joystick = value; }

    /// <summary>The stick, a child of the base.</summary>
    public RectTransform Stick { get => m_Stick; set => m_Stick = value; }

    public bool MoveJoystickOnAnchor { get => m_MoveJoystickOnAnchor; set => m_MoveJoystickOnAnchor = value; }

    public bool MoveJoystickWhenOutsideCircle { get => m_MoveJoystickWhenOutsideCircle; set => m_MoveJoystickWhenOutsideCircle = value; }

    public bool AutoUpdate { get => m_AutoUpdate; set => m_AutoUpdate = value; }

    public bool ResetPositionOnRelease { get => m_ResetPositionOnRelease; set => m_ResetPositionOnRelease = value; }

    public virtual Vector2 NormalizedDirection => m_NormalizedDirection;

    public virtual Vector3 NormalizedDirection3D => JoystickPanel.OnGround(m_NormalizedDirection);

    public bool IsDragging => m_IsDragging;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        AnchorOnScreen(eventData.Position);
        OnJoystickPressed?.Invoke();
    }

    public virtual void OnDrag(PointerEventData eventData) => MoveTo(eventData.Position);

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        Release();
        OnJoystickReleased?.Invoke();
    }

    /// <summary>Anchors the joystick at the pixel position (moving the base there when so set) and starts dragging.</summary>
    public void AnchorOnScreen(Vector2 pixels)
    {
        var scale = JoystickPanel.Scale(Transform);
        m_AnchorPosition = pixels / scale;
        if (m_MoveJoystickOnAnchor)
            m_Joystick.AnchoredPosition = m_AnchorPosition - m_Anchor / scale;
        m_IsDragging = true;
    }

    /// <summary>Points the stick at the finger, clamped to the rim; outside the circle the base can follow the finger.</summary>
    public void MoveTo(Vector2 pixels)
    {
        var scale = JoystickPanel.Scale(Transform);
        var offset = pixels / scale - m_AnchorPosition;
        var length = offset.Length();
        var direction = length > 0f ? offset / length : Vector2.Zero;
        var strength = m_MaxRadius > 0f ? length / m_MaxRadius : 0f;
        if (strength >= 1f)
        {
            offset = direction * m_MaxRadius;
            if (m_MoveJoystickWhenOutsideCircle)
                AnchorOnScreen((m_AnchorPosition + direction * (length - m_MaxRadius)) * scale);
            strength = 1f;
        }
        m_NormalizedDirection = direction * strength;
        m_Stick.AnchoredPosition = offset;
    }

    /// <summary>Raises the move event while dragging.</summary>
    public void ManualUpdate()
    {
        if (m_IsDragging)
            OnJoystickMove?.Invoke(m_NormalizedDirection);
    }

    protected override void OnCreate()
    {
        m_MaxRadius = m_Joystick.Rect.Width * 0.5f;
        m_Anchor = JoystickPanel.Prepare(GameObject, m_Joystick);
    }

    protected override void OnStart() => m_StartPosition = m_Joystick.AnchoredPosition;

    protected override void OnUpdate()
    {
        if (m_AutoUpdate)
            ManualUpdate();
    }

    protected override void OnDisable()
    {
        if (m_IsDragging)
            Release();
    }

    private void Release()
    {
        m_Stick.AnchoredPosition = Vector2.Zero;
        m_NormalizedDirection = Vector2.Zero;
        m_IsDragging = false;
        if (m_ResetPositionOnRelease)
            m_Joystick.AnchoredPosition = m_StartPosition;
    }
}
