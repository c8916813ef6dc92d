using Brelvik.Tweeners;
using Engine;

namespace tamsori.KLX;

/// <summary>A swinging arrow whose angle selects a multiplier from a table of sectors.</summary>
public class ArrowMultiplier : Behaviour
{
    public const string LOCK_NAME = "Multiplier Lock";
    private const float FULL_TURN = 360f;

    public float m_MultiplierAngleValue;
    public float[] m_AngleMultiplierLimits = System.Array.Empty<float>();
    public float[] m_MultiplierValues = System.Array.Empty<float>();
    public RectTransform m_ArrowParent;
    public Tweener m_MultiplierRotationLoop;
    public float m_MultiplierSelected = 1f;
    public bool m_IsStop;

    /// <summary>The sector the arrow last stood in, or -1 after a restart; its labels are written only when it changes.</summary>
    private int m_SelectedSector = -1;

    public float MultiplierSelected => m_MultiplierSelected;

    protected override void OnCreate()
    {
        if (m_MultiplierRotationLoop != null)
            m_MultiplierRotationLoop.Play();
    }

    protected override void OnLateUpdate()
    {
        if (!m_IsStop)
            ComputeMultiplierValue();
    }

    public void StopTween()
    {
        m_IsStop = true;
        if (m_MultiplierRotationLoop != null)
            m_MultiplierRotationLoop.Pause();
    }

    /// <summary>Moves the arrow again from multiplier 1.</summary>
    public virtual void Initialization()
    {
        m_IsStop = false;
        m_MultiplierSelected = 1f;
        m_SelectedSector = -1;
        SetMultiplierValue();
        if (m_MultiplierRotationLoop != null)
            m_MultiplierRotationLoop.Resume();
    }

    /// <summary>The angle rule: the arrow's folded angle picks the sector whose bounds hold it.</summary>
    protected virtual void ComputeMultiplierValue()
    {
        var angle = MathF.Abs(m_ArrowParent.EulerAngles.Z);
        var folded = FULL_TURN - angle > m_MultiplierAngleValue ? angle : FULL_TURN - angle;
        var lower = 0f;
        for (var i = 0; i < m_AngleMultiplierLimits.Length && i < m_MultiplierValues.Length; i++)
        {
            var limit = m_AngleMultiplierLimits[i];
            if (lower <= folded && folded < limit && SelectSector(i))
                SetMultiplierValue();
            lower = limit;
        }
    }

    /// <summary>Takes sector i's multiplier; false when the arrow was already in that sector.</summary>
    protected bool SelectSector(int i)
    {
        if (i == m_SelectedSector)
            return false;
        m_SelectedSector = i;
        m_MultiplierSelected = m_MultiplierValues[i];
        return true;
    }

    protected virtual void SetMultiplierValue()
    {
    }
}
