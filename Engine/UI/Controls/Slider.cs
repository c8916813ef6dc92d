using System.Numerics;

namespace Engine;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> (whole numbers when asked), set by pressing
/// and dragging along its area. The fill rectangle stretches to the value and the handle sits at it.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float m_Min;
    private float m_Max = 1f;
    private bool m_WholeNumbers;
    private float m_Value;
    private RectTransform m_FillRect;
    private RectTransform m_HandleRect;

    /// <summary>The change event, raised with the new value; it can be swapped for another.</summary>
    [field: NonSerialized]
    public UIEvent<float> OnValueChanged { get; set; } = new();

    public SliderDirection Direction { get; set; }

    public RectTransform FillRect
    {
        get => m_FillRect;
        set
        {
            m_FillRect = value;
            UpdateVisuals();
        }
    }

    public RectTransform HandleRect
    {
        get => m_HandleRect;
        set
        {
            m_HandleRect = value;
            UpdateVisuals();
        }
    }

    public float MinValue
    {
        get => m_Min;
        set
        {
            m_Min = value;
            Set(m_Value, true);
            UpdateVisuals();
        }
    }

    public float MaxValue
    {
        get => m_Max;
        set
        {
            m_Max = value;
            Set(m_Value, true);
            UpdateVisuals();
        }
    }

    public bool WholeNumbers
    {
        get => m_WholeNumbers;
        set
        {
            m_WholeNumbers = value;
            Set(m_Value, true);
            UpdateVisuals();
        }
    }

    public float Value
    {
        get => m_Value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range, 0 at the minimum.</summary>
    public float NormalizedValue
    {
        get => m_Min == m_Max ? 0f : Mathf.InverseLerp(m_Min, m_Max, m_Value);
        set => Value = Mathf.Lerp(m_Min, m_Max, value);
    }

    /// <summary>Sets the value without raising <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.Button == PointerButton.Left && IsInteractable())
            SetFromPointer(eventData);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left && IsInteractable())
            SetFromPointer(eventData);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Set(m_Value, false);
        UpdateVisuals();
    }

    private bool IsVertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    private bool IsReversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void Set(float value, bool notify)
    {
        var clamped = Clamp(value);
        if (m_Value == clamped)
            return;
        m_Value = clamped;
        UpdateVisuals();
        if (notify)
            OnValueChanged.Invoke(clamped);
    }

    private float Clamp(float value)
    {
        var low = System.Math.Min(m_Min, m_Max);
        var high = System.Math.Max(m_Min, m_Max);
        var clamped = Mathf.Clamp(value, low, high);
        return m_WholeNumbers ? MathF.Round(clamped) : clamped;
    }

    /// <summary>The area the pointer moves the value over: the handle's parent, else the fill's parent, else the slider.</summary>
    private RectTransform TrackRect =>
        m_HandleRect?.Parent as RectTransform ?? m_FillRect?.Parent as RectTransform ?? RectTransform;

    private void SetFromPointer(PointerEventData eventData)
    {
        var track = TrackRect;
        var axis = IsVertical ? 1 : 0;
        var rect = track.Rect;
        if (rect.Size[axis] <= 0f || !RectTransformUtility.ScreenPointToLocalPointInRectangle(track, eventData.Position, out var local))
            return;
        var fraction = Mathf.Clamp01((local - rect.Position)[axis] / rect.Size[axis]);
        NormalizedValue = IsReversed ? 1f - fraction : fraction;
    }

    private void UpdateVisuals()
    {
        var fraction = NormalizedValue;
        var axis = IsVertical ? 1 : 0;
        if (m_FillRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (IsReversed)
                min[axis] = 1f - fraction;
            else
                max[axis] = fraction;
            SetAnchors(m_FillRect, min, max);
        }
        if (m_HandleRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            min[axis] = max[axis] = IsReversed ? 1f - fraction : fraction;
            SetAnchors(m_HandleRect, min, max);
        }
    }

    private static void SetAnchors(RectTransform rect, Vector2 min, Vector2 max)
    {
        if (rect.AnchorMin != min)
            rect.AnchorMin = min;
        if (rect.AnchorMax != max)
            rect.AnchorMax = max;
    }
}
