using Engine;

namespace Brelvik.Cheats;

/// <summary>Hides the object's mesh renderer.</summary>
public class CheatHider_MeshRenderer : Behaviour, ICheatHider
{
    protected override void OnStart() => Toggle(HideEntityCheat.UIShown);

    public void Toggle(bool enable)
    {
        if (TryGetComponent<MeshRenderer>(out var renderer))
            renderer.Enabled = enable;
    }
}
