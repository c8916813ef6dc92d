using Brelvik.Core.Singletons;

namespace Brelvik.Leaderboard;

/// <summary>The scene's entry to the leaderboard: builds the board on its first frame.</summary>
public class LeaderboardManager : SingletonComponent<LeaderboardManager>
{
    public LeaderboardController m_LeaderboardController;

    public LeaderboardController LeaderboardController => m_LeaderboardController;

    protected override void OnStart() => m_LeaderboardController.Initialization();

    public void ComputeScore() => m_LeaderboardController.ComputePlayerScore();

    public void LaunchClimb() => m_LeaderboardController.LaunchRankUp();

    public void DEMO_LaunchClimb()
    {
        m_LeaderboardController.ComputePlayerScore();
        m_LeaderboardController.LaunchRankUp();
    }
}
