using Brelvik.Templates.Core;
using Brelvik.Templates.Runner;

namespace tamsori.KLX;

/// <summary>The game's state machine in the main scene: every screen and manager reacts to the state it publishes.</summary>
public class GameManager : BaseGameManager_Runner
{
    /// <summary>The scene's game manager, or null.</summary>
    public static new GameManager Instance => (GameManager)BaseGameManager.Instance;

    public override void InMenu() => base.InMenu();

    public override void InGame() => base.InGame();

    public void InSelectUnit() => ChangeState(State.SELECT_UNIT);

    public void InTutoMerge() => ChangeState(State.MERGE_TUTO);

    public void Unlock() => ChangeState(State.UNLOCK);

    public void InEndLevelMiniGamePreview() => ChangeState(State.END_LEVEL_MINIGAME_PREVIEW);

    public void InEndLevelMiniGame() => ChangeState(State.END_LEVEL_MINIGAME);

    public override void Win(int? score = null, string progressionPhase = "") => base.Win(score, progressionPhase);

    public override void Lose() => base.Lose();
}
