using Brelvik.Templates.Core;
using Engine;
using Game.Tests.GameFlow;
using tamsori.KLX;

namespace Game.Tests.Interface;

/// <summary>A flow scene with an interface manager whose every slot holds a plain screen named after the slot.</summary>
public sealed class InterfaceScene : IDisposable
{
    public sealed class PlainScreen : BaseCanvas
    {
    }

    public InterfaceScene(int savedLevel = 1)
    {
        Scene = new FlowScene(savedLevel);
        var root = new GameObject("UIRoot", typeof(RectTransform), typeof(Canvas));
        root.SetActive(false);
        Interface = root.AddComponent<InterfaceManager>();
        Interface.m_CNV_MENU = Screen(root, "MENU");
        Interface.m_CNV_INGAME = Screen(root, "INGAME");
        Interface.m_CNV_SETTINGS = Screen(root, "SETTINGS");
        Interface.m_CNV_COINS = Screen(root, "COINS");
        Interface.m_CNV_SHOP = Screen(root, "SHOP");
        Interface.m_CNV_WIN = Screen(root, "WIN");
        Interface.m_CNV_LOSE = Screen(root, "LOSE");
        Interface.m_CNV_LEVEL = Screen(root, "LEVEL");
        Interface.m_CNV_ENDLEVEL = Screen(root, "ENDLEVEL");
        Interface.m_CNV_BOSSFIGHT = Screen(root, "BOSSFIGHT");
        Interface.m_CNV_SELECT_UNIT = Screen(root, "SELECT_UNIT");
        Interface.m_CNV_MERGE_TUTO = Screen(root, "MERGE_TUTO");
        Interface.m_CNV_UNLOCK_UNIT = Screen(root, "UNLOCK_UNIT");
        Interface.m_CNV_ENDLEVEL_MINIGAME = Screen(root, "ENDLEVEL_MINIGAME");
        var bar = new GameObject("BottomMenu", typeof(RectTransform));
        bar.Transform.SetParent(root.Transform, false);
        Interface.m_BottomMenu = bar.AddComponent<CanvasGroup>();
        Interface.m_BottomMenu.Alpha = 0f;
        Scene.Start();
        root.SetActive(true);
        Scene.World.Step();
    }

    public FlowScene Scene { get; }
    public InterfaceManager Interface { get; }
    public GameManager Game => Scene.Game;
    public float BarAlpha => Interface.m_BottomMenu.Alpha;

    /// <summary>The names of the screens shown, in slot order.</summary>
    public string[] Shown()
    {
        var screens = new List<BaseCanvas>();
        Interface.GetComponentsInChildren(true, screens);
        return screens.Where(s => s.GetComponent<Canvas>().Enabled).Select(s => s.Name).ToArray();
    }

    private static BaseCanvas Screen(GameObject root, string name)
    {
        var go = new GameObject(name, typeof(RectTransform), typeof(Canvas));
        go.Transform.SetParent(root.Transform, false);
        return go.AddComponent<PlainScreen>();
    }

    public void Dispose() => Scene.Dispose();
}
