using Engine;

namespace Brelvik.Cheats;

/// <summary>
/// A numeric entry with arrows that step the value within its limits; the arrows never run the cheat, the
/// trigger button and a submitted text do.
/// </summary>
public class CheatMenuSelection : CheatMenuAdvanced
{
    public Button m_LeftButton;
    public Button m_RightButton;
    public float m_StepValue;

    public void SpecialInitialization(SelectionCheatAttribute attribute)
    {
        SetIsWholeNumbers(attribute.IsWholeNumbers);
        m_StepValue = attribute.StepValue;
        m_MinValue = attribute.MinValue;
        m_MaxValue = attribute.MaxValue;
        SetCurrentCheatValue(attribute.DefaultValue);
        m_LeftValueText.Text = Format(-m_StepValue);
        m_RightValueText.Text = Format(m_StepValue);
        m_LeftButton.OnClick.AddListener(OnClickedLeftButton);
        m_RightButton.OnClick.AddListener(OnClickedRightButton);
        Initialization();
    }

    public override void SetCurrentCheatValue(float value)
    {
        base.SetCurrentCheatValue(value);
        CheckButton();
    }

    public void OnClickedLeftButton()
    {
        SetCurrentCheatValue(m_CurrentCheatValue - m_StepValue);
        UpdateInputFieldValue();
    }

    public void OnClickedRightButton()
    {
        SetCurrentCheatValue(m_CurrentCheatValue + m_StepValue);
        UpdateInputFieldValue();
    }

    private void CheckButton()
    {
        m_LeftButton.Interactable = m_CurrentCheatValue != m_MinValue;
        m_RightButton.Interactable = m_CurrentCheatValue != m_MaxValue;
    }
}
