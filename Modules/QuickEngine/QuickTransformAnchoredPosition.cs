using Engine;

namespace Brelvik.QuickEngine;

/// <summary>The anchored position of a rect transform, one component at a time.</summary>
public class QuickTransformAnchoredPosition
{
    private readonly RectTransform m_Transform;

    public QuickTransformAnchoredPosition(RectTransform transform) => m_Transform = transform;

    public float x
    {
        get => m_Transform.AnchoredPosition.X;
        set => m_Transform.AnchoredPosition = m_Transform.AnchoredPosition.SetX(value);
    }

    public float y
    {
        get => m_Transform.AnchoredPosition.Y;
        set => m_Transform.AnchoredPosition = m_Transform.AnchoredPosition.SetY(value);
    }
}
