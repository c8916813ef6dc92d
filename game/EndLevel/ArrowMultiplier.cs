using Brelvik.Tweeners;
using Engine;

namespace tamsori.KLX;

/// <summary>A swinging arrow whose angle selects a multiplier from a table of sectors.</summary>
public class ArrowMultiplier : Behaviour
{
    public const string LOCK_NAME = "Multiplier Lock";

    public float m_MultiplierAngleValue;
    public float[] m_AngleMultiplierLimits = System.Array.Empty<float>();
    public float[] m_MultiplierValues = System.Array.Empty<float>();
    public RectTransform m_ArrowParent;
    public Tweener m_MultiplierRotationLoop;
    public float m_MultiplierSelected = 1f;
    public bool m_IsStop;

    public float MultiplierSelected => m_MultiplierSelected;

    public void StopTween()
    {
        m_IsStop = true;
    }

    public virtual void Initialization()
    {
        m_IsStop = false;
        m_MultiplierSelected = 1f;
        SetMultiplierValue();
    }

    protected virtual void ComputeMultiplierValue()
    {
    }

    protected virtual void SetMultiplierValue()
    {
    }
}
