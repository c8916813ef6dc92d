using Brelvik.Controls;
using Engine;

namespace Brelvik.Wheel;

/// <summary>Registers the wheel's input receiver with the control manager only while the wheel is activated.</summary>
public class FortuneWheelControlsManager : Behaviour
{
    public FortuneWheel m_Wheel;
    [NonSerialized] public FortuneWheelControls m_Controls;
    public bool m_IsControllableAdded;

    protected override void OnCreate()
    {
        m_Controls = new FortuneWheelControls();
        m_Wheel.OnWheelActivated += ActivateControls;
        m_Wheel.OnWheelDisabled += DisableControls;
    }

    /// <summary>The receiver goes with the manager, also when the wheel went first.</summary>
    protected override void OnDestroy()
    {
        if (m_Wheel != null)
        {
            m_Wheel.OnWheelActivated -= ActivateControls;
            m_Wheel.OnWheelDisabled -= DisableControls;
        }
        DisableControls();
    }

    public void ActivateControls()
    {
        if (m_IsControllableAdded)
            return;
        ControlManager.Instance.AddControllable(m_Controls);
        m_IsControllableAdded = true;
    }

    public void DisableControls()
    {
        if (!m_IsControllableAdded)
            return;
        ControlManager.Instance.RemoveControllable(m_Controls);
        m_IsControllableAdded = false;
    }
}
