using Brelvik.Audio;
using Brelvik.BVAdjust;
using Brelvik.Haptics;
using Brelvik.MobileToolkit.Ads;
using Brelvik.Templates.Core;
using Brelvik.Templates.Runner;
using Engine;

namespace tamsori.KLX;

/// <summary>
/// The game's state machine in the main scene: every screen and manager reacts to the state it publishes. A run
/// ends here: its coins still on their way to the squad are credited before the end is announced, and the record is
/// stored after every win and loss and when the run is left for the menu (and at the scene's start).
/// </summary>
public class GameManager : BaseGameManager_Runner
{
    private const int TARGET_FRAME_RATE = 60;
    private const float FIRST_LEVEL_START_DELAY = 0.3f;
    private const int QUALITY_USER_VALUE = 1;

    /// <summary>The scene's game manager, or null.</summary>
    public static new GameManager Instance => (GameManager)BaseGameManager.Instance;

    protected override void OnStart()
    {
        // A slow-down left by the mini-game or a cheat in the last scene does not carry over.
        Time.TimeScale = 1f;
        Time.TargetFrameRate = TARGET_FRAME_RATE;
        AdManager.SetMaxTimeBetweenFullScreenAds(RemoteConfigManager.GetAdsCoolDown());
        var data = DataManager.Instance.Data;
        if (data.Level > 0)
            InMenu();
        else
            Invoke(nameof(InGame), FIRST_LEVEL_START_DELAY);
        if (data.Music)
            AudioManager.Play(AudioEvents.BGM, true);
        data.IntroScene = true;
        DataManager.Instance.PrepareSaveAndStore();
    }

    /// <summary>The menu, with the banner hidden. A run left for it (the in-game back arrow) keeps its coins, stored at once.</summary>
    public override void InMenu()
    {
        var leavesRun = IsRun(CurrentState);
        if (leavesRun)
            CreditCoinsOnTheirWay();
        base.InMenu();
        if (AdManager.Instance != null)
            AdManager.Instance.CanShowBanner = false;
        if (leavesRun)
            DataManager.Instance.PrepareSaveAndStore();
    }

    /// <summary>A run, with the banner shown.</summary>
    public override void InGame()
    {
        base.InGame();
        if (AdManager.Instance != null)
            AdManager.Instance.CanShowBanner = true;
    }

    public void InSelectUnit() => ChangeState(State.SELECT_UNIT);

    public void InTutoMerge() => ChangeState(State.MERGE_TUTO);

    public void Unlock() => ChangeState(State.UNLOCK);

    public void InEndLevelMiniGamePreview() => ChangeState(State.END_LEVEL_MINIGAME_PREVIEW);

    public void InEndLevelMiniGame() => ChangeState(State.END_LEVEL_MINIGAME);

    /// <summary>Announces WIN while the record still holds the level won, advances it and stores the record.</summary>
    public override void Win(int? score = null, string progressionPhase = "")
    {
        var group = QualityUserGroup(DataManager.Instance.Data.Level);
        if (group != null)
            AdjustManager.SendUserQualityEvent(QUALITY_USER_VALUE, group);
        CreditCoinsOnTheirWay();
        base.Win(score, progressionPhase);
        DataManager.Instance.PrepareSaveAndStore();
        AudioManager.Play(AudioEvents.Win);
        HapticsManager.Haptics(HapticPattern.Success);
    }

    public override void Lose()
    {
        CreditCoinsOnTheirWay();
        base.Lose();
        DataManager.Instance.PrepareSaveAndStore();
        AudioManager.Play(AudioEvents.Lose);
        HapticsManager.Haptics(HapticPattern.Failure);
    }

    /// <summary>Whether the state is part of a run: the track and the end-of-level mini-game.</summary>
    public static bool IsRun(State state) => state is State.INGAME or State.END_LEVEL_MINIGAME_PREVIEW or State.END_LEVEL_MINIGAME;

    /// <summary>
    /// Whether a MENU entered from <paramref name="previous"/> leaves a level: after its end, from the unlock
    /// screen, or straight from the run (the in-game back button).
    /// </summary>
    public static bool IsReturnFromLevel(State previous) =>
        previous is State.WIN or State.LOSE or State.UNLOCK || IsRun(previous);

    /// <summary>Coins claimed by the squad and still flying to it are the run's: the screens of its end show them.</summary>
    private static void CreditCoinsOnTheirWay()
    {
        if (CurrencyDropPoolManager.Instance is { } coins)
            coins.CreditOwedCoins();
    }

    /// <summary>The attribution group of a player who has just won the 0-based level, or null.</summary>
    public static string QualityUserGroup(int levelWon) => levelWon switch
    {
        4 => "A",
        9 => "B",
        19 => "C",
        49 => "D",
        99 => "E",
        _ => null,
    };
}
