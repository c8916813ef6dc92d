using Brelvik.Audio;
using Brelvik.MobileToolkit.Common;
using Brelvik.Templates.Core;
using Brelvik.Widgets;
using Content.Game;
using Content.Game.Screens;
using Engine;
using Engine.Testing;
using tamsori.KLX;

namespace Game.Tests.Screens;

/// <summary>
/// A main scene reduced to the managers the screens talk to and the screens as the content lays them out. The saved
/// record, the shop's prices and unlock table are set before the scene starts. The shop offers shooters (one-cell
/// templates of every kind are registered), and the board is one free cell, or none when it is to be full.
/// </summary>
public sealed class ScreenScene : IDisposable
{
    private ScreenScene(int level, int coins, bool sounds, bool selectUnit, bool boardFull, Action<CharacterShopAsset> shop, Action<Library> library)
    {
        World = TestWorld.Create();
        Log = new TestLog();
        MobileToolkitProfile.Instance.SetConsent(true, true);
        Analytics = RecordedAnalytics.Fresh();
        Save.Store(new Data { Level = level, Coins = coins, Sounds = sounds, SelectUnit = selectUnit });
        MobileServicesTemplates();

        var managers = Inactive("Managers");
        var world = Inactive("World");
        var uiRoot = Inactive("UIRoot", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(GraphicRaycaster));
        var player = new GameObject("Player");
        player.Transform.SetParent(world.Transform, false);
        var camera = CameraRig(world.Transform, player.Transform);
        var ctx = new MainSceneContext(managers, world.Transform, uiRoot.Transform, uiRoot.AddComponent<InterfaceManager>(),
            player.Transform, camera);

        ctx.AddManager(nameof(GameManager), typeof(GameManager));
        ctx.AddManager(nameof(AudioManager), typeof(AudioManager));
        ctx.AddManager(nameof(ControlsManager), typeof(ControlsManager));
        ctx.AddManager(nameof(DataManager), typeof(DataManager));
        ctx.AddManager(nameof(FlowManager), typeof(FlowManager));
        ctx.AddManager(nameof(BossCinematicManager), typeof(BossCinematicManager));
        var libraryManager = ctx.AddManager(nameof(Library), typeof(Library)).GetComponent<Library>();
        library?.Invoke(libraryManager);
        ctx.AddManager(nameof(UnitManager), typeof(UnitManager));
        var characters = ctx.AddManager(nameof(CharacterLibraryManager), typeof(CharacterLibraryManager)).GetComponent<CharacterLibraryManager>();
        foreach (var type in Enum.GetValues<CharacterType>())
            characters.CharacterTypeDictionary.Add(type, UnitTemplate(type));
        var shopAsset = new CharacterShopAsset { BaseListCharacters = { CharacterType.Shooter }, CurrencyPrices = { 100, 200, 300 } };
        shop?.Invoke(shopAsset);
        ctx.AddManager(nameof(SelectUnitManager), typeof(SelectUnitManager)).GetComponent<SelectUnitManager>().m_CharacterShop = shopAsset;
        var gridRoot = new GameObject("GridRoot");
        gridRoot.Transform.SetParent(world.Transform, false);
        var grid = ctx.AddManager(nameof(CharacterGridManager), typeof(CharacterGridManager)).GetComponent<CharacterGridManager>();
        grid.m_OffSetParent = gridRoot.Transform;
        grid.m_GridOffsetTemplate = Templates.Build(() => new GameObject("Cell"));
        grid.m_CrowdDimension = boardFull ? Vector2Int.Zero : Vector2Int.One;
        Transition(ctx);
        ScreenContent.Build(ctx);
        Interface = ctx.Interface;

        managers.SetActive(true);
        world.SetActive(true);
        uiRoot.SetActive(true);
        World.Step();
    }

    public TestWorld World { get; }
    public TestLog Log { get; }
    public RecordedAnalytics Analytics { get; }
    public InterfaceManager Interface { get; }

    public static GameManager Game => GameManager.Instance;
    public static Data Record => Data.Instance;
    public static State State => GameManager.Instance.CurrentState;

    /// <summary>A scene at the saved 0-based <paramref name="level"/> (above 0: the menu shows at once).</summary>
    public static ScreenScene Create(int level = 3, int coins = 0, bool sounds = true, bool selectUnit = false, bool boardFull = false,
        Action<CharacterShopAsset> shop = null, Action<Library> library = null) => new(level, coins, sounds, selectUnit, boardFull, shop, library);

    public T Screen<T>() where T : BaseCanvas => Interface.GetComponentInChildren<T>(true);

    public static bool Shown(BaseCanvas screen) => screen.GetComponent<Canvas>().Enabled;

    /// <summary>The text of the last banner message shown.</summary>
    public static string BannerText => CanvasBannerMessage.Instance.m_Text.Text;

    /// <summary>Level-1 units of <paramref name="type"/> counted as placed (their objects stay inactive).</summary>
    public static List<BaseCharacter> PlaceUnits(CharacterType type, int count, float level = 1f)
    {
        var units = new List<BaseCharacter>();
        for (var i = 0; i < count; i++)
        {
            var go = new GameObject(type + " " + i);
            go.SetActive(false);
            var unit = go.AddComponent<ShootCharacter>();
            unit.m_CharacterType = type;
            unit.m_CharacterLevel = level;
            UnitManager.Instance.CurrentUnit.Add(unit);
            units.Add(unit);
        }
        return units;
    }

    public void Dispose()
    {
        Log.Dispose();
        World.Dispose();
    }

    private static BaseCharacter UnitTemplate(CharacterType type) => Templates.Build(() =>
    {
        var go = new GameObject("Unit_" + type);
        var unit = go.AddComponent<ShootCharacter>();
        unit.m_CharacterType = type;
        unit.m_CharacterSize = [Vector2Int.Zero];
        return go;
    }).GetComponent<BaseCharacter>();

    private static void MobileServicesTemplates() => Content.MobileServices.ConsentPanelTemplates.Register();

    private static Camera CameraRig(Transform world, Transform player)
    {
        var root = new GameObject("CameraRig");
        root.Transform.SetParent(world, false);
        var rig = new GameObject("Rig", typeof(FollowTransform));
        rig.Transform.SetParent(root.Transform, false);
        rig.GetComponent<FollowTransform>().m_Target = player;
        var camera = new GameObject("MainCamera", typeof(Camera)) { Tag = Camera.MainCameraTag };
        camera.Transform.SetParent(rig.Transform, false);
        var manager = root.AddComponent<CameraManager>();
        manager.m_FollowTransform = rig.GetComponent<FollowTransform>();
        manager.m_Camera = camera.GetComponent<Camera>();
        return manager.m_Camera;
    }

    private static void Transition(MainSceneContext ctx)
    {
        var cover = new GameObject("TransitionCanvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasGroup));
        cover.Transform.SetParent(ctx.UIRoot, false);
        var iris = new GameObject("Iris", typeof(RectTransform));
        iris.Transform.SetParent(cover.Transform, false);
        var transition = ctx.AddManager(nameof(TransitionManager), typeof(TransitionManager)).GetComponent<TransitionManager>();
        transition.m_Mask = iris.Transform;
        transition.m_CanvasGroup = cover.GetComponent<CanvasGroup>();
    }

    private static GameObject Inactive(string name, params Type[] components)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        foreach (var type in components)
            go.AddComponent(type);
        return go;
    }
}
