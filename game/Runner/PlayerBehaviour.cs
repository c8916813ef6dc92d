/*
 * Drives the runner through a level. State changes start and stop the run: INGAME hooks the drags
 * and starts both movers, while a win, a loss or the end-level minigame undoes that, and a level
 * load puts the runner back at the position and speed recorded in OnCreate. OnUpdate steps the
 * sideways mover, the forward mover and then the camera. On level 0 a timed routine halts the run
 * until the first drag; its handle and the waiting flag tell StopWaitingFirstMove what to cancel.
 */
using System.Collections;
using System.Numerics;
using Brelvik.Controls;
using Brelvik.Core.Singletons;
using Brelvik.Templates.Core;
using Brelvik.Widgets;
using Engine;

namespace tamsori.KLX;

/// <summary>The runner root: runs forward by itself and sideways under horizontal drags.</summary>
[UpdateOrder(FrameOrder.RUNNER)]
public class PlayerBehaviour : SingletonComponent<PlayerBehaviour>
{
    private const float FIRST_LEVEL_STOP_SHOOTING_DELAY = 0.2f;
    private const float FIRST_LEVEL_STOP_RUNNING_DELAY = 1.3f;

    public MoveForward m_MoveForward;
    public MoveLateral m_MoveLateral;
    /// <summary>While set, the per-frame movement is skipped.</summary>
    public bool m_CanMove;

    [NonSerialized] private Vector3 m_StartPosition;
    [NonSerialized] private float m_StartForwardSpeed;
    [NonSerialized] private bool m_FollowsLateralDrags;
    [NonSerialized] private bool m_WaitsFirstMove;
    [NonSerialized] private Routine m_FirstLevelRoutine;
    [NonSerialized] private Subscription m_StateListener;

    public MoveForward Forward => m_MoveForward;
    public MoveLateral Lateral => m_MoveLateral;

    protected override void OnCreate()
    {
        // Position and speed are recorded once, at creation, because ReturnToLevelStart restores
        // both after a run has changed them.
        m_StartPosition = Transform.Position;
        m_StartForwardSpeed = m_MoveForward.m_ForwardSpeed;
        m_StateListener = BaseGameManager.ListenToStateChanges(OnStateChanged);
        var levelManager = LevelManager.Instance;
        if (levelManager != null)
            levelManager.OnLevelLoaded += ReturnToLevelStart;
        BossBlock.OnBossDie += OnBossDie;
        var cameraManager = CameraManager.Instance;
        if (cameraManager != null)
            m_MoveLateral.SetCamera(cameraManager.Camera);
    }

    protected override void OnStart()
    {
        var dataManager = DataManager.Instance;
        if (dataManager != null && dataManager.Data.Level == 0)
            m_FirstLevelRoutine = StartRoutine(FirstLevelScript());
    }

    protected override void OnUpdate()
    {
        if (!m_CanMove)
        {
            m_MoveLateral.ManualUpdate();
            m_MoveForward.ManualUpdate(Time.DeltaTime);
        }
        // The camera steps after the movers, so it can follow this frame's position, and it keeps
        // stepping while movement is locked.
        var cameraManager = CameraManager.Instance;
        if (cameraManager != null)
            cameraManager.ManualUpdate();
    }

    protected override void OnDestroy()
    {
        m_StateListener.Dispose();
        var levelManager = LevelManager.Instance;
        if (levelManager != null)
            levelManager.OnLevelLoaded -= ReturnToLevelStart;
        // This event and the drag event are reached through their types, so a handler left behind
        // would keep this object referenced and be called after its destruction.
        BossBlock.OnBossDie -= OnBossDie;
        StopFollowingLateralDrags();
        StopWaitingFirstMove();
    }

    /// <summary>
    /// Passing true halts the runner, since OnUpdate then skips both movers; false frees it.
    /// StartMovements and ReturnToLevelStart also release the lock.
    /// </summary>
    public void LockMove(bool movement) => m_CanMove = movement;

    /// <summary>Stops the drag steering and glides back to the centre line.</summary>
    public void ReplaceAtLateralCenter(float duration)
    {
        // Drags are unhooked first so that a moving finger cannot set a new target against the
        // glide; steering returns with the next StartMovements.
        StopFollowingLateralDrags();
        m_MoveLateral.StartLateralPositionAnimation(0f, duration);
    }

    public void StartMovements()
    {
        m_CanMove = false;
        // The flag keeps a single handler: a second INGAME with no stop in between would otherwise
        // subscribe again and apply each drag's delta twice.
        if (!m_FollowsLateralDrags)
        {
            SimpleGameControls.OnMove += OnLateralDrag;
            m_FollowsLateralDrags = true;
        }
        m_MoveForward.StartMove();
        m_MoveLateral.StartMove();
    }

    public void StopMovements()
    {
        StopFollowingLateralDrags();
        m_MoveForward.StopMove();
        m_MoveLateral.StopMove();
    }

    /// <summary>
    /// States not listed leave the movement as it is. MENU drops the first-level wait only; the
    /// position is reset by the level load.
    /// </summary>
    private void OnStateChanged(State state)
    {
        switch (state)
        {
            case State.INGAME:
                StartMovements();
                break;
            case State.WIN or State.LOSE or State.END_LEVEL_MINIGAME:
                StopMovements();
                break;
            case State.MENU:
                StopWaitingFirstMove();
                break;
        }
    }

    /// <summary>Each level starts with the runner at rest on the start line, at its own speed and centred.</summary>
    private void ReturnToLevelStart()
    {
        StopMovements();
        // A glide begun by ReplaceAtLateralCenter is ended before the target is zeroed, so it does
        // not carry on into the new level.
        m_MoveLateral.StopLateralPositionAnimation();
        m_MoveLateral.m_TargetPosition = 0f;
        m_MoveForward.SetForwardSpeed(m_StartForwardSpeed, false);
        m_CanMove = false;
        Transform.Position = m_StartPosition;
    }

    private void OnLateralDrag(Vector2 position, Vector2 delta)
    {
        m_MoveLateral.UpdateTargetPosition(delta);
    }

    private void StopFollowingLateralDrags()
    {
        if (!m_FollowsLateralDrags)
            return;
        SimpleGameControls.OnMove -= OnLateralDrag;
        m_FollowsLateralDrags = false;
    }

    /// <summary>
    /// The first level runs one second, then stops and waits without firing for the player's first drag move after
    /// that stop.
    /// </summary>
    private IEnumerator FirstLevelScript()
    {
        // Timed from OnStart: firing stops after 0.2 s and the run after a further 1.3 - 0.2 = 1.1
        // s, so 1.3 s in total.
        yield return new WaitSeconds(FIRST_LEVEL_STOP_SHOOTING_DELAY);
        SetUnitsShooting(false);
        yield return new WaitSeconds(FIRST_LEVEL_STOP_RUNNING_DELAY - FIRST_LEVEL_STOP_SHOOTING_DELAY);
        // Cleared before the wait begins: from here on StopWaitingFirstMove has a drag handler to
        // remove and no routine to stop.
        m_FirstLevelRoutine = null;
        m_MoveForward.StopMove();
        SimpleGameControls.OnMove += OnFirstMove;
        m_WaitsFirstMove = true;
    }

    private void OnFirstMove(Vector2 position, Vector2 delta)
    {
        var gameManager = GameManager.Instance;
        // A drag outside a run is ignored and the handler stays subscribed, so the wait goes on.
        if (gameManager == null || gameManager.CurrentState != State.INGAME)
            return;
        StopWaitingFirstMove();
        SetUnitsShooting(true);
        m_MoveForward.StartMove();
    }

    /// <summary>
    /// Cancels whichever phase the first-level script is in, the timed routine or the wait for a
    /// drag; with neither under way it does nothing.
    /// </summary>
    private void StopWaitingFirstMove()
    {
        if (m_FirstLevelRoutine != null)
        {
            StopRoutine(m_FirstLevelRoutine);
            m_FirstLevelRoutine = null;
        }
        if (!m_WaitsFirstMove)
            return;
        SimpleGameControls.OnMove -= OnFirstMove;
        m_WaitsFirstMove = false;
    }

    private void OnBossDie()
    {
        // The forward mover alone stops here; drags still steer until a state change calls
        // StopMovements.
        m_MoveForward.StopMove();
        SetUnitsShooting(false);
        var unitManager = UnitManager.Instance;
        if (unitManager == null)
            return;
        foreach (var unit in unitManager.CurrentUnit)
            unit.SetRunAnimation(false);
    }

    /// <summary>
    /// Reaches the units held in CurrentUnit at the moment of the call; with no unit manager it
    /// does nothing.
    /// </summary>
    private static void SetUnitsShooting(bool canShoot)
    {
        var unitManager = UnitManager.Instance;
        if (unitManager == null)
            return;
        foreach (var unit in unitManager.CurrentUnit)
            unit.CanShoot = canShoot;
    }
}
