using Engine;

namespace Brelvik.Widgets.Demo;

/// <summary>
/// Holding the default or hit button switches the materials every frame; the dead button switches once to its
/// parameters and the reset button puts the materials back.
/// </summary>
public class DEMO_MaterialSwitcher : Behaviour
{
    public ButtonEventTrigger m_DefaultButtonEventTrigger;
    public ButtonEventTrigger m_HitButtonEventTrigger;
    public Button m_DeadButton;
    public Button m_ResetButton;
    public MaterialSwitcherParameters m_HitParameters;
    public MaterialSwitcherParameters m_DeadParameters;
    public MaterialSwitcher m_MaterialSwitcher;
    public bool m_HoldDefaultButton;
    public bool m_HoldHitButton;

    public void OnHoldDefaultButton() => m_MaterialSwitcher.DefaultSwitch();

    public void OnHoldHitButton() => m_MaterialSwitcher.Switch(m_HitParameters);

    protected override void OnCreate()
    {
        m_DefaultButtonEventTrigger.Down += () => m_HoldDefaultButton = true;
        m_DefaultButtonEventTrigger.Up += () => m_HoldDefaultButton = false;
        m_HitButtonEventTrigger.Down += () => m_HoldHitButton = true;
        m_HitButtonEventTrigger.Up += () => m_HoldHitButton = false;
        m_DeadButton.OnClick.AddListener(() => m_MaterialSwitcher.Switch(m_DeadParameters));
        m_ResetButton.OnClick.AddListener(m_MaterialSwitcher.ResetMaterials);
    }

    protected override void OnUpdate()
    {
        if (m_HoldDefaultButton)
            OnHoldDefaultButton();
        if (m_HoldHitButton)
            OnHoldHitButton();
    }
}
