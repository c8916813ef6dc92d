using Brelvik.Leaderboard;
using Engine;

namespace Toolkit.Tests.Leaderboard;

/// <summary>The player's side of the board under test: a stored score and rank, a fixed gain per computation.</summary>
public class BoardPlayer : Behaviour, ILeaderboard
{
    public int Score;
    public int Gain;
    public int Rank = 100;
    public int RankUps;
    public int StoredRank = -1;

    public int GetScore() => Score;

    public int ComputeScore() => Score += Gain;

    public int GetRank() => Rank;

    public void SetRank(int rank) => StoredRank = rank;

    public int GetLastRankUpSession() => RankUps;

    public void SetLastRankUpSession(int rankUp) => RankUps = rankUp;

    public void OnConnectLoseRank()
    {
    }
}
