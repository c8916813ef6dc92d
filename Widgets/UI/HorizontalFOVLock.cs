using System.Numerics;
using Engine;

namespace Brelvik.Widgets;

/// <summary>
/// Keeps its camera's horizontal view constant across screen shapes; with the reference ratio on, screens wider
/// than the reference keep the reference's vertical framing and show more at the sides.
/// </summary>
public class HorizontalFOVLock : Behaviour
{
    public float m_HorizontalFoV = 45f;
    public float m_HorizontalSize = 10f;
    public bool m_UseReferenceRatio;
    public Vector2 m_ReferenceRatio = new(1080f, 1920f);

    public float HorizontalSize
    {
        get => m_HorizontalSize;
        set
        {
            m_HorizontalSize = value;
            Refresh();
        }
    }

    protected override void OnCreate() => Refresh();

    public void Refresh()
    {
        var camera = GetComponent<Camera>();
        if (camera == null)
            return;
        var reference = m_ReferenceRatio.X / m_ReferenceRatio.Y;
        var useReference = m_UseReferenceRatio && camera.Aspect > reference;
        if (camera.Orthographic)
        {
            if (useReference)
                camera.OrthographicSize = m_HorizontalSize / reference;
            else
                camera.SetHorizontalOrthographicSize(m_HorizontalSize);
        }
        else if (useReference)
        {
            var halfRadians = m_HorizontalFoV * 0.5f * Mathf.Deg2Rad;
            camera.FieldOfView = 2f * MathF.Atan(MathF.Tan(halfRadians) / reference) * Mathf.Rad2Deg;
        }
        else
        {
            camera.SetHorizontalFOV(m_HorizontalFoV);
        }
    }
}
