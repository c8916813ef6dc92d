using System.Numerics;

namespace Game.Tests.Flows;

/// <summary>
/// The casual player: buys the middle card of every offer while the coins allow and merges every pair of twins,
/// leaving the units where they landed; weaves the squad across the track to take the coins and keeps to the
/// middle in front of a boss.
/// </summary>
public sealed class CasualStyle : IPlayStyle
{
    private const int MiddleCard = 1;
    private const float WeaveHalfWidth = 3f;
    private const float WeavePeriod = 4f;
    private const float BossSight = 40f;

    public ScriptedPlayer.MenuMoves PrepareSquad(ScriptedPlayer player)
    {
        var bought = player.BuyWhileAffordable(_ => MiddleCard);
        return new ScriptedPlayer.MenuMoves(bought, player.MergeTwins(), 0);
    }

    public float WantedX(Vector3 runner, float runSeconds) =>
        ScriptedPlayer.BossAhead(runner.Z, BossSight) != null ? 0f : WeaveHalfWidth * MathF.Sin(2f * MathF.PI * runSeconds / WeavePeriod);
}
