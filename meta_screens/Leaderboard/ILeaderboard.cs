namespace Brelvik.Leaderboard;

/// <summary>The player's side of the simulated leaderboard: their score and the rank they reached.</summary>
public interface ILeaderboard
{
    int GetScore();

    /// <summary>Updates the player's score for the new result and returns it.</summary>
    int ComputeScore();

    /// <summary>The stored rank; 1 is the top.</summary>
    int GetRank();

    void SetRank(int rank);

    /// <summary>The stored count of ranks gained.</summary>
    int GetLastRankUpSession();

    void SetLastRankUpSession(int rankUp);

    /// <summary>Called once when the board is built, before the rank is read.</summary>
    void OnConnectLoseRank();
}
