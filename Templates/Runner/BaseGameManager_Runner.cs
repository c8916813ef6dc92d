using Brelvik.Templates.Core;
using Brelvik.Templates.Level;

namespace Brelvik.Templates.Runner;

/// <summary>Adds a runner game's end-level and boss-fight phases.</summary>
public abstract class BaseGameManager_Runner : BaseGameManager_Level
{
    /// <summary>The scene's game manager as a runner template; an invalid cast when it is not one.</summary>
    public static new BaseGameManager_Runner Instance => (BaseGameManager_Runner)BaseGameManager.Instance;

    public void InEndLevel() => ChangeState(State.END_LEVEL);
    public void EndLevel() => ChangeState(State.END_LEVEL);
    public void InBossFight() => ChangeState(State.BOSS_FIGHT);
    public void BossFight() => ChangeState(State.BOSS_FIGHT);
}
