/*
 * Builds the scene the block and coin tests share and gives them short ways to set the state,
 * spawn blocks and let time pass. Create assembles managers and runner while inactive, then wakes
 * them together, so a test starts with the pools filled and nothing running by itself. The manager
 * properties read the current singletons on each access, so they are of use only while this scene
 * is the live one. Dispose the scene at the end of a test to close its world.
 */
using System.Numerics;
using Brelvik.Templates.Core;
using Brelvik.Widgets;
using Content.Game;
using Content.Game.Blocks;
using Engine;
using Engine.Testing;
using tamsori.KLX;

namespace Game.Tests.Blocks;

/// <summary>
/// The main scene's managers with the block content built on them (pools, coins, effects, projectiles) and a
/// runner that does not move; the game state is set by the test.
/// </summary>
internal sealed class BlockScene : IDisposable
{
    private BlockScene(TestWorld world, GameObject managers, PlayerBehaviour player)
    {
        World = world;
        Managers = managers;
        Player = player;
    }

    public TestWorld World { get; }

    public GameObject Managers { get; }

    public PlayerBehaviour Player { get; }

    public GameManager Game => GameManager.Instance;

    public Library Library => Library.Instance;

    public CubePoolManager Pools => CubePoolManager.Instance;

    public BulletManager Bullets => BulletManager.Instance;

    public Brelvik.Pooling.ObjectPool Coins => CurrencyDropPoolManager.Instance.m_CurrencyDropPool;

    public static BlockScene Create()
    {
        var world = TestWorld.Create();
        var managers = new GameObject("Managers");
        // Components added to an inactive object do not wake yet. The managers can therefore be
        // added and filled in any number of steps before one of them looks for another.
        managers.SetActive(false);
        var root = new GameObject("World");
        root.SetActive(false);
        var player = new GameObject("Player", typeof(MoveForward), typeof(MoveLateral));
        player.Transform.SetParent(root.Transform, false);
        var runner = player.AddComponent<PlayerBehaviour>();
        runner.m_MoveForward = player.GetComponent<MoveForward>();
        runner.m_MoveLateral = player.GetComponent<MoveLateral>();
        // With no forward speed the runner keeps its place, so distances from it to a block stay
        // as the test set them.
        runner.m_MoveForward.m_ForwardSpeed = 0f;
        var ctx = new MainSceneContext(managers, root.Transform, null, null, player.Transform, null);
        ctx.AddManager(nameof(RemoteConfigManager), typeof(RemoteConfigManager));
        ctx.AddManager(nameof(GameManager), typeof(GameManager));
        ctx.AddManager(nameof(DataManager), typeof(DataManager));
        ctx.AddManager(nameof(Library), typeof(Library));
        BlockContent.Build(ctx);
        // Managers wake before the runner's root, so their instances exist when the runner looks
        // for them, and the step after that runs the first frame of both.
        managers.SetActive(true);
        root.SetActive(true);
        world.Step();
        // The first level would start by itself: the tests set the state.
        GameManager.Instance.CancelInvoke();
        // Stops what the runner began in that first frame, so that nothing but the test changes
        // the scene from here on.
        runner.StopAllRoutines();
        return new BlockScene(world, managers, runner);
    }

    public void Step(int frames = 1) => World.Step(frames);

    public void StepSeconds(float seconds) => World.StepSeconds(seconds);

    /// <summary>Enters the state through the game manager's own operation for it.</summary>
    public void SetState(State state)
    {
        // Going through the manager's own methods runs whatever goes with entering a state, which
        // assigning the state would skip. A state without a method here throws instead of being
        // ignored.
        Action enter = state switch
        {
            State.MENU => Game.InMenu,
            State.INGAME => Game.InGame,
            State.WIN => () => Game.Win(),
            State.LOSE => Game.Lose,
            State.UNLOCK => Game.Unlock,
            State.SETTINGS => Game.InSettings,
            State.SELECT_UNIT => Game.InSelectUnit,
            State.END_LEVEL_MINIGAME_PREVIEW => Game.InEndLevelMiniGamePreview,
            _ => throw new ArgumentOutOfRangeException(nameof(state), state, null),
        };
        enter();
    }

    /// <summary>A block taken by a spawner at the position, initialised for the level on the next frame.</summary>
    public T Spawn<T>(BlockType type, int level, Vector3 position = default) where T : BaseBlockBehaviour
    {
        var spawner = new GameObject("Spawner");
        spawner.SetActive(false);
        spawner.Transform.Position = position;
        // The block data must be set before the spawner is activated, as the spawner takes its
        // block on waking; the step then lets the block initialise.
        spawner.AddComponent<PoolCubeSpawner>().m_BlockData = new BlockData(1f, type, level);
        spawner.SetActive(true);
        Step();
        return BlockAt<T>(position);
    }

    public void Dispose() => World.Dispose();

    /// <summary>
    /// Finds a block by where it stands, since the spawner hands none back. Single throws on no
    /// match or several, so two blocks of a type must not be spawned at one position; the default
    /// position serves for one.
    /// </summary>
    private T BlockAt<T>(Vector3 position) where T : BaseBlockBehaviour
    {
        var blocks = new List<T>();
        World.World.FindAll(blocks);
        return blocks.Single(b => Vector3.Distance(b.Transform.Position, position) < 1e-4f);
    }
}
