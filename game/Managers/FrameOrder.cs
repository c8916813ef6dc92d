namespace tamsori.KLX;

/// <summary>
/// The order in which the game's managers do their per-frame work, lowest first (their
/// <see cref="Engine.UpdateOrderAttribute"/>), so that it no longer depends on the order the main scene creates them
/// in. All run after the control manager's pump (<see cref="Brelvik.Controls.ControlManager.PUMP_ORDER"/>, -100), so a
/// frame's touches have reached their listeners, and before the rest of the game (units, blocks, projectiles,
/// screens), which runs at the default order 0 in the order it was enabled. What each manager drives itself inside
/// its own callback is listed in docs/frame-order.md.
/// </summary>
public static class FrameOrder
{
    /// <summary><see cref="Library"/>: its development key re-reads the crowd's stretch tables.</summary>
    public const int LIBRARY = -50;

    /// <summary><see cref="LevelManager"/>: a level it owes is built before anything moves on the track.</summary>
    public const int LEVEL = -40;

    /// <summary><see cref="PlayerBehaviour"/>: the runner moves, then the camera rig follows it.</summary>
    public const int RUNNER = -30;

    /// <summary><see cref="CrowdManager"/>: every follower springs toward its cell under the runner's new place.</summary>
    public const int CROWD = -20;

    /// <summary><see cref="EndMultiplierController"/>: the platforms light up behind the thrown character.</summary>
    public const int END_MULTIPLIERS = -10;
}
