using Engine;

namespace Brelvik.Leaderboard;

/// <summary>The leaderboard demo's player: 10 more points at each computation, always ranked 100000, nothing stored.</summary>
public class DEMO_LeaderboardPlayer : Behaviour, ILeaderboard
{
    public const int DEMO_RANK = 100000;

    public int m_AddScoreValue = 10;
    public int m_Score;

    public int GetScore() => m_Score;

    public int ComputeScore()
    {
        m_Score += m_AddScoreValue;
        return m_Score;
    }

    public int GetRank() => DEMO_RANK;

    public void SetRank(int rank)
    {
    }

    public int GetLastRankUpSession() => 0;

    public void SetLastRankUpSession(int rankUp)
    {
    }

    public void OnConnectLoseRank()
    {
    }
}
