using Engine;

namespace Brelvik.Cheats;

/// <summary>An entry whose toggle runs its cheat with the new state; it starts at the descriptor's default.</summary>
public class CheatMenuToggle : CheatMenuBase
{
    public Toggle m_Toggle;

    public void SpecialInitialization(ToggleCheatAttribute attribute)
    {
        m_Toggle.SetValue(attribute.DefaultValue);
        m_Toggle.OnValueChanged.AddListener(OnToggleValueChanged);
    }

    public void OnToggleValueChanged(bool value) => InvokeCheat(value);
}
