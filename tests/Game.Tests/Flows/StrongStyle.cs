using System.Numerics;
using Engine;
using tamsori.KLX;

namespace Game.Tests.Flows;

/// <summary>
/// The strong player, who never watches an ad. In the menu: buys the card whose unit does the most damage per
/// second on one target while the coins allow, merges twins upward from the lowest level (the outer one onto the
/// one nearer the middle), and when no cell is left and nothing merges takes the weakest unit that is not a shooter
/// off the board to make room; before PLAY it moves its strongest one-cell units into the three middle columns,
/// the only ones that face a three-wide boss. In a run: every 0.1 s it steers to the lane where the squad loses the
/// least (<see cref="LanePlanner"/>), and in front of a boss it stays on the boss's x. Every choice follows from the
/// board and the track alone, so a seed always plays the same way.
/// </summary>
public sealed class StrongStyle : IPlayStyle
{
    private const float PlanInterval = 0.1f;
    private const float BossSight = 24f;
    private const int MaxArrangeMoves = 12;

    private readonly LanePlanner m_Planner = new();
    private float m_PlannedAt = float.NegativeInfinity;
    private float m_Planned;

    public ScriptedPlayer.MenuMoves PrepareSquad(ScriptedPlayer player)
    {
        var shop = SelectUnitManager.Instance;
        if (!player.KnowsMerging)
            return new ScriptedPlayer.MenuMoves(player.BuyWhileAffordable(BestCard), 0, 0);
        var bought = 0;
        var removed = 0;
        var merged = MergeUpward(player);
        while (shop.CanBuyWithCurrency())
        {
            if (shop.BoardIsFull())
            {
                if (WeakestToGiveUp(ScriptedPlayer.Units()) is not { } weakest)
                    break;
                player.RemoveUnit(weakest);
                removed++;
                continue;
            }
            player.BuyOne(BestCard);
            bought++;
            merged += MergeUpward(player);
        }
        Arrange(player);
        return new ScriptedPlayer.MenuMoves(bought, merged, removed);
    }

    public float WantedX(Vector3 runner, float runSeconds)
    {
        if (ScriptedPlayer.BossAhead(runner.Z, BossSight) is { } boss)
            return boss.Transform.Position.X;
        if (runSeconds < m_PlannedAt || runSeconds - m_PlannedAt >= PlanInterval)
        {
            var player = PlayerBehaviour.Instance;
            var current = runSeconds < m_PlannedAt ? runner.X : m_Planned;
            m_Planned = m_Planner.Choose(runner, current, player.Lateral.ClampValue, player.Forward.CurrentForwardSpeed, ScriptedPlayer.Units());
            m_PlannedAt = runSeconds;
        }
        return m_Planned;
    }

    /// <summary>The offered card with the most damage per second on one target; the first of equals.</summary>
    private static int BestCard(IReadOnlyList<BaseCharacter> offer)
    {
        var best = 0;
        for (var i = 1; i < offer.Count; i++)
            if (offer[i] != null && (offer[best] == null || UnitDps.OnOneTarget(offer[i]) > UnitDps.OnOneTarget(offer[best])))
                best = i;
        return best;
    }

    private static int MergeUpward(ScriptedPlayer player) => player.MergeTwins(LowestTwins);

    private static (BaseCharacter From, BaseCharacter To)? LowestTwins(List<BaseCharacter> units)
    {
        (BaseCharacter From, BaseCharacter To)? best = null;
        foreach (var a in units)
            foreach (var b in units)
            {
                if (!CharacterHelper.CanMerge(a, b) || OffCentre(a) < OffCentre(b))
                    continue;
                if (best is not { } found || a.CharacterLevel < found.From.CharacterLevel)
                    best = (a, b);
            }
        return best;
    }

    /// <summary>The weakest unit that is neither the lead nor a shooter (shooters feed the merges that double their damage), or null.</summary>
    private static BaseCharacter WeakestToGiveUp(List<BaseCharacter> units) =>
        units.Where(u => CharacterGridManager.CanRemove(u) && u.CharacterType != CharacterType.Shooter)
            .OrderBy(UnitDps.OnOneTarget).ThenBy(u => u.CharacterLevel).FirstOrDefault();

    /// <summary>
    /// Moves the strongest one-cell units into the middle columns: the strongest unit outside them goes onto the
    /// middle cell that is free or holds the weakest one-cell unit weaker than it, and again until none is left to move.
    /// </summary>
    private static void Arrange(ScriptedPlayer player)
    {
        var grid = CharacterGridManager.Instance;
        for (var move = 0; move < MaxArrangeMoves; move++)
        {
            var units = ScriptedPlayer.Units();
            var outside = units.Where(u => u.CharacterSize.Count == 1 && OffCentre(u) > 1).OrderByDescending(UnitDps.OnOneTarget).ToList();
            var moved = false;
            foreach (var unit in outside)
            {
                var dps = UnitDps.OnOneTarget(unit);
                if (MiddleCellFor(grid, dps) is not { } cell)
                    continue;
                player.DragUnit(unit, ScriptedPlayer.CellOnScreen(cell));
                moved = true;
                break;
            }
            if (!moved)
                return;
        }
    }

    /// <summary>A free middle cell, else the middle cell of the weakest one-cell unit weaker than <paramref name="dps"/>; null when none.</summary>
    private static Vector2Int? MiddleCellFor(CharacterGridManager grid, float dps)
    {
        Vector2Int? best = null;
        var bestDps = dps;
        var centre = grid.GridDimension.X / 2;
        for (var x = centre - 1; x <= centre + 1; x++)
            for (var y = 0; y < grid.GridDimension.Y; y++)
            {
                var holder = grid.CharacterGrid[x, y].AttachedCharacter;
                var held = holder == null ? -1f : holder.CharacterSize.Count == 1 ? UnitDps.OnOneTarget(holder) : float.PositiveInfinity;
                if (held < bestDps)
                {
                    best = new Vector2Int(x, y);
                    bestDps = held;
                }
            }
        return best;
    }

    /// <summary>How many columns the unit stands from the middle one.</summary>
    private static int OffCentre(BaseCharacter unit) => Math.Abs(unit.GridPosition.X - CharacterGridManager.Instance.GridDimension.X / 2);
}
