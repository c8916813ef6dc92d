using System.Numerics;

namespace Game.Tests.Flows;

/// <summary>How a scripted player plays: what they do with the squad in the menu, and where they steer in a run.</summary>
public interface IPlayStyle
{
    /// <summary>Buys, merges and arranges the squad in the menu before the player taps PLAY.</summary>
    ScriptedPlayer.MenuMoves PrepareSquad(ScriptedPlayer player);

    /// <summary>The runner's x the player steers toward at this frame of a run, <paramref name="runSeconds"/> into it.</summary>
    float WantedX(Vector3 runner, float runSeconds);
}
