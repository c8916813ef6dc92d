using System.Numerics;
using Engine;
using tamsori.KLX;

namespace Game.Tests.Flows;

/// <summary>
/// Reads the track ahead as a strong player does and picks where to run: for each whole x the runner may take, the
/// squad's columns fall on lanes, and each block in front of them within 16 units costs the life the columns facing
/// it cannot shoot away before they reach it (blocks ahead in the same lanes take their share of the shots first).
/// An invincible panel close ahead costs so much for each column that would touch it that it is never chosen while
/// any way round exists (one further ahead can still be dodged later); a block beside the squad costs its life when
/// the way to the new x crosses it; every coin the squad would take is a small bonus, and a small cost for moving
/// keeps the choice steady.
/// </summary>
public sealed class LanePlanner
{
    private const float Lookahead = 16f;
    private const float FrontRow = 1f;
    private const float BackRow = 2f;
    private const float UnitHalfWidth = 0.35f;
    private const float CoinReach = 0.75f;
    private const float OverheadHeight = 0.9f;
    private const float DodgeDistance = 6f;
    private const float ImpassablePerColumn = 1e6f;
    private const float CoinBonus = 20f;
    private const float MoveCost = 1f;
    private const float SlowestSpeed = 1f;
    private const int BlockMask = 1 << 8;
    private const int CoinMask = 1 << 13;

    private readonly record struct Obstacle(float MinX, float MaxX, float Near, float Far, float Life, bool Impassable)
    {
        /// <summary>Beside the squad: reaching from its back row to its front row.</summary>
        public bool Alongside => Near <= 0f && Far >= -(FrontRow + BackRow);
    }

    private readonly List<Collider> m_Hits = new();
    private readonly List<Obstacle> m_Obstacles = new();
    private readonly List<float> m_Coins = new();
    private float[] m_ColumnDps = [];
    private bool[] m_Occupied = [];
    private float[] m_Busy = [];

    /// <summary>The whole x within the runner's clamp where the squad loses the least, nearest <paramref name="current"/> on a tie.</summary>
    public float Choose(Vector3 runner, float current, Vector2 clamp, float forwardSpeed, IReadOnlyList<BaseCharacter> squad)
    {
        ReadSquad(squad);
        ReadTrack(runner);
        var speed = MathF.Max(forwardSpeed, SlowestSpeed);
        var best = current;
        var bestCost = float.PositiveInfinity;
        for (var x = MathF.Ceiling(clamp.X); x <= MathF.Floor(clamp.Y); x++)
        {
            var cost = Cost(x, runner.X, speed) + MoveCost * MathF.Abs(x - current);
            if (cost < bestCost)
            {
                best = x;
                bestCost = cost;
            }
        }
        return best;
    }

    private void ReadSquad(IReadOnlyList<BaseCharacter> squad)
    {
        var columns = CharacterGridManager.Instance.GridDimension.X;
        if (m_ColumnDps.Length != columns)
        {
            m_ColumnDps = new float[columns];
            m_Occupied = new bool[columns];
            m_Busy = new float[columns];
        }
        Array.Clear(m_ColumnDps);
        Array.Clear(m_Occupied);
        foreach (var unit in squad)
        {
            m_ColumnDps[unit.GridPosition.X] += UnitDps.OnOneTarget(unit);
            foreach (var offset in unit.CharacterSize)
                m_Occupied[unit.GridPosition.X + offset.X] = true;
        }
    }

    private void ReadTrack(Vector3 runner)
    {
        m_Obstacles.Clear();
        var front = runner.Z + FrontRow;
        var span = new Vector3(0f, 0.5f, front + (Lookahead - BackRow - FrontRow) / 2f);
        var half = new Vector3(8f, 0.6f, (Lookahead + BackRow + FrontRow) / 2f);
        Physics.OverlapBox(span, half, Quaternion.Identity, m_Hits, BlockMask, QueryTriggerInteraction.Collide);
        foreach (var hit in m_Hits)
        {
            var bounds = hit.Bounds;
            if (bounds.Min.Y > OverheadHeight || hit.GetComponent<BossBlock>() != null)
                continue;
            var life = Life(hit, out var impassable);
            if (life <= 0f && !impassable)
                continue;
            m_Obstacles.Add(new Obstacle(bounds.Min.X, bounds.Max.X, bounds.Min.Z - front, bounds.Max.Z - front, life, impassable));
        }
        m_Obstacles.Sort((a, b) => a.Near.CompareTo(b.Near));

        m_Coins.Clear();
        Physics.OverlapBox(span, half, Quaternion.Identity, m_Hits, CoinMask, QueryTriggerInteraction.Collide);
        foreach (var hit in m_Hits)
        {
            if (hit.GetComponent<CurrencyBlockBehaviour>() is { m_Collected: false })
                m_Coins.Add(hit.Transform.Position.X);
        }
    }

    private static float Life(Collider hit, out bool impassable)
    {
        impassable = hit.GetComponent<InvincibleBlock>() != null;
        if (hit.GetComponent<CubeColumn>() is { } column)
            return column.CubeList.Sum(block => block.m_Destroyed ? 0f : MathF.Max(0f, block.CurrentLifePoints));
        return hit.GetComponent<BaseBlockBehaviour>() is { m_Destroyed: false } block ? block.CurrentLifePoints : 0f;
    }

    /// <summary>Whether a column of the squad touches the obstacle anywhere on the way from one runner x to another.</summary>
    private bool Touches(Obstacle obstacle, float fromX, float toX)
    {
        var centre = m_ColumnDps.Length / 2;
        var (low, high) = fromX <= toX ? (fromX, toX) : (toX, fromX);
        for (var c = 0; c < m_Occupied.Length; c++)
        {
            if (m_Occupied[c] && high + c - centre >= obstacle.MinX - UnitHalfWidth && low + c - centre <= obstacle.MaxX + UnitHalfWidth)
                return true;
        }
        return false;
    }

    private float Cost(float runnerX, float fromX, float speed)
    {
        var centre = m_ColumnDps.Length / 2;
        Array.Clear(m_Busy);
        var cost = 0f;
        foreach (var obstacle in m_Obstacles)
        {
            if (obstacle.Alongside && !Touches(obstacle, runnerX, runnerX) && Touches(obstacle, fromX, runnerX))
                cost += obstacle.Impassable ? ImpassablePerColumn : obstacle.Life;
            var touching = 0;
            var dps = 0f;
            var start = 0f;
            for (var c = 0; c < m_Occupied.Length; c++)
            {
                var lane = runnerX + c - centre;
                if (!m_Occupied[c] || lane < obstacle.MinX - UnitHalfWidth || lane > obstacle.MaxX + UnitHalfWidth)
                    continue;
                touching++;
                dps += m_ColumnDps[c];
                start = MathF.Max(start, m_Busy[c]);
            }
            if (touching == 0)
                continue;
            if (obstacle.Impassable)
            {
                if (obstacle.Near < DodgeDistance)
                    cost += ImpassablePerColumn * touching;
                continue;
            }
            var reached = MathF.Max(0f, obstacle.Near) / speed;
            var cleared = dps > 0f ? start + obstacle.Life / dps : float.PositiveInfinity;
            var freed = cleared <= reached ? cleared : MathF.Max(start, reached);
            if (cleared > reached)
                cost += obstacle.Life - dps * MathF.Max(0f, reached - start);
            for (var c = 0; c < m_Occupied.Length; c++)
            {
                var lane = runnerX + c - centre;
                if (m_Occupied[c] && lane >= obstacle.MinX - UnitHalfWidth && lane <= obstacle.MaxX + UnitHalfWidth)
                    m_Busy[c] = freed;
            }
        }
        foreach (var coin in m_Coins)
        {
            for (var c = 0; c < m_Occupied.Length; c++)
            {
                if (m_Occupied[c] && MathF.Abs(runnerX + c - centre - coin) <= CoinReach)
                {
                    cost -= CoinBonus;
                    break;
                }
            }
        }
        return cost;
    }
}
