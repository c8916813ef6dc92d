using Engine;

namespace Brelvik.Cheats;

/// <summary>Hides the object's canvas.</summary>
public class CheatHider_Canvas : Behaviour, ICheatHider
{
    protected override void OnStart() => Toggle(HideEntityCheat.UIShown);

    public void Toggle(bool enable)
    {
        if (TryGetComponent<Canvas>(out var canvas))
            canvas.Enabled = enable;
    }
}
