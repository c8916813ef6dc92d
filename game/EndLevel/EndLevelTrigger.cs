using System.Collections;
using Brelvik.Templates.Core;
using Engine;

namespace tamsori.KLX;

/// <summary>
/// At the end of a mini-game level: moves the game into the mini-game preview, recentres the squad, then opens
/// the mini-game. Every unit carries the runner's tag, so only the first contact of a run counts.
/// </summary>
public class EndLevelTrigger : Behaviour
{
    public const float RECENTER_DURATION = 0.75f;
    public const float PREVIEW_DURATION = 1f;

    [NonSerialized] private bool m_Triggered;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player"))
            TriggerEndLevel();
    }

    /// <summary>Starts the end-of-level sequence, once per level and only during the run.</summary>
    public void TriggerEndLevel()
    {
        var gameManager = GameManager.Instance;
        if (m_Triggered || gameManager == null || gameManager.CurrentState != State.INGAME)
            return;
        m_Triggered = true;
        StartRoutine(EndLevelSequence(gameManager));
    }

    private IEnumerator EndLevelSequence(GameManager gameManager)
    {
        gameManager.InEndLevelMiniGamePreview();
        var player = PlayerBehaviour.Instance;
        if (player != null)
        {
            player.ReplaceAtLateralCenter(RECENTER_DURATION);
            player.LockMove(false);
        }
        var crowd = CrowdManager.Instance;
        if (crowd != null)
            crowd.ResetZOffset(RECENTER_DURATION);
        yield return new WaitSeconds(PREVIEW_DURATION);
        if (gameManager.CurrentState == State.END_LEVEL_MINIGAME_PREVIEW)
            gameManager.InEndLevelMiniGame();
    }
}
