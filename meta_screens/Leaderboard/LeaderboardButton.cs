using Brelvik.Haptics;
using Brelvik.Templates.Core;
using Brelvik.Templates.Level;
using Engine;

namespace Brelvik.Leaderboard;

/// <summary>The menu's leaderboard button, shown once the player has reached a given level.</summary>
public class LeaderboardButton : Behaviour
{
    public LeaderboardPopup m_LeaderboardPopup;
    public GameObject m_Root;
    public int m_LevelBeforeToShow;
    [NonSerialized] private Subscription m_StateListener;

    protected override void OnCreate()
    {
        m_StateListener = BaseGameManager.ListenToStateChanges(GameManager_OnStateChanged);
        ShowButton();
    }

    protected override void OnDestroy() => m_StateListener.Dispose();

    public void ShowButton()
    {
        var record = BaseData.Instance as BaseData_Level;
        m_Root.SetActive(record != null && record.Level >= m_LevelBeforeToShow);
    }

    private void GameManager_OnStateChanged(State state)
    {
        if (state == State.MENU)
            ShowButton();
    }

    /// <summary>Opens the popup at once, without a climb; bound to the button.</summary>
    public void OpenLeaderboard()
    {
        LeaderboardSoundController.Instance?.PlayClickSound();
        if (HapticsManager.Instance != null)
            HapticsManager.Haptics(HapticPattern.LightImpact);
        m_LeaderboardPopup.StartRoutine(m_LeaderboardPopup.CO_Show(true, false));
    }
}
