using Brelvik.Leaderboard;

namespace Toolkit.Tests.Leaderboard;

public sealed class ClimbTests : IDisposable
{
    private BoardScene m_Scene;

    public void Dispose() => m_Scene.Dispose();

    private void Build(int rank = 100, int gain = 10) => m_Scene = new BoardScene(rank: rank, gain: gain);

    /// <summary>The player is back in the column right below a rival that outscores them, above one that does not.</summary>
    private void AssertPlayerInPlace()
    {
        List<TileDisplayer> column = m_Scene.Column().Where(row => row.IsActive).ToList();
        int index = column.IndexOf(m_Scene.PlayerTile);
        Assert.True(index > 0, "the player's row is not in the column");
        TileDisplayer above = column[index - 1];
        Assert.True(above.Score > m_Scene.PlayerTile.Score);
        Assert.Equal(m_Scene.PlayerTile.RankPosition - 1, above.RankPosition);
        Assert.Equal(above.Transform.LocalPosition.Y - 100f, m_Scene.PlayerTile.Transform.LocalPosition.Y, 1);
        if (index + 1 < column.Count)
        {
            Assert.True(column[index + 1].Score <= m_Scene.PlayerTile.Score);
            Assert.Equal(m_Scene.PlayerTile.RankPosition + 1, column[index + 1].RankPosition);
        }
        Assert.Equal(1f, m_Scene.PlayerTile.Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(40)]
    [InlineData(150)]
    public void AHigherScoreClimbsToBelowTheFirstRivalStillAhead(int gain)
    {
        Build(gain: gain);

        m_Scene.Climb();

        int rank = m_Scene.PlayerTile.RankPosition;
        Assert.True(rank < 100);
        Assert.Equal(rank, m_Scene.Player.StoredRank);
        Assert.Equal(100 - rank, m_Scene.Player.RankUps);
        Assert.Equal(1, m_Scene.Finished);
        Assert.Same(m_Scene.Controller.m_TilesParent, m_Scene.PlayerTile.Transform.Parent);
        AssertPlayerInPlace();
    }

    [Fact]
    public void ClimbsAddUpTheirRanksGained()
    {
        Build(gain: 12);
        m_Scene.Climb();
        int first = m_Scene.Player.RankUps;
        m_Scene.Climb();

        Assert.Equal(100 - m_Scene.PlayerTile.RankPosition, m_Scene.Player.RankUps);
        Assert.True(m_Scene.Player.RankUps > first);
        AssertPlayerInPlace();
    }

    [Fact]
    public void APlayerAlreadyInPlaceDropsBackWithoutAnyChange()
    {
        Build(gain: 0);

        m_Scene.Climb();

        Assert.Equal(1, m_Scene.Finished);
        Assert.Equal(100, m_Scene.PlayerTile.RankPosition);
        Assert.Equal(-1, m_Scene.Player.StoredRank);
        Assert.Same(m_Scene.Controller.m_TilesParent, m_Scene.PlayerTile.Transform.Parent);

        m_Scene.Manager.LaunchClimb();
        m_Scene.World.StepSeconds(1f);
        Assert.Equal(2, m_Scene.Finished);
        Assert.Same(m_Scene.Controller.m_TilesParent, m_Scene.PlayerTile.Transform.Parent);
        Assert.Equal(1f, m_Scene.PlayerTile.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void AClimbWithoutANewScoreNeverLowersTheRank()
    {
        Build();

        m_Scene.Manager.LaunchClimb();
        m_Scene.World.StepSeconds(3f);

        Assert.Equal(1, m_Scene.Finished);
        Assert.Equal(100, m_Scene.PlayerTile.RankPosition);
        Assert.Equal(-1, m_Scene.Player.StoredRank);
        Assert.Same(m_Scene.Controller.m_TilesParent, m_Scene.PlayerTile.Transform.Parent);
    }

    [Fact]
    public void ReachingTheTopEndsTheClimbAtRankOne()
    {
        Build(rank: 4, gain: 10000);

        m_Scene.Climb();

        Assert.Equal(1, m_Scene.PlayerTile.RankPosition);
        Assert.Equal(1, m_Scene.Player.StoredRank);
        Assert.Equal(3, m_Scene.Player.RankUps);
        Assert.Equal(1, m_Scene.Finished);
        List<TileDisplayer> visible = m_Scene.Column().Where(row => row.IsActive && row.Transform.LocalPosition.Y < 1000f).ToList();
        Assert.Same(m_Scene.PlayerTile, visible[0]);
        Assert.Equal(Enumerable.Range(1, visible.Count), visible.Select(row => row.RankPosition));
    }

    [Fact]
    public void AClimbFromTheTopEndsAtOnce()
    {
        Build(rank: 1);
        m_Scene.Climb();
        Assert.Equal(1, m_Scene.Finished);
        Assert.Equal(1, m_Scene.PlayerTile.RankPosition);
        Assert.Same(m_Scene.Controller.m_TilesParent, m_Scene.PlayerTile.Transform.Parent);
    }

    [Fact]
    public void TheClimbCreatesNoRowsAndDisablesNothingItDoesNotOwn()
    {
        Build(gain: 150);
        int rows = m_Scene.Controller.m_TilePool.Count;
        var names = m_Scene.Controller.m_PseudonymId;

        m_Scene.Climb();

        Assert.Equal(rows, m_Scene.Controller.m_TilePool.Count);
        Assert.Equal(20, m_Scene.Controller.m_TilesParent.ChildCount);
        Assert.True(m_Scene.Controller.m_PseudonymId > names);
    }
}
