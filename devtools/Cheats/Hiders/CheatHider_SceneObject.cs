using Engine;

namespace Brelvik.Cheats;

/// <summary>Hides the whole scene object.</summary>
public class CheatHider_SceneObject : Behaviour, ICheatHider
{
    protected override void OnStart() => Toggle(HideEntityCheat.UIShown);

    public void Toggle(bool enable) => GameObject.SetActive(enable);
}
