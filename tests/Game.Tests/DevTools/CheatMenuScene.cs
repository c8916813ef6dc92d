using Brelvik.Cheats;
using Brelvik.ColorPalette;
using Content.DevTools;
using Engine;
using Engine.Testing;

namespace Game.Tests.DevTools;

/// <summary>A development-build world holding the game's cheat menu, with helpers to find and work its entries.</summary>
public abstract class CheatMenuScene : IDisposable
{
    protected readonly TestWorld m_World = TestWorld.Create();
    protected readonly HeadlessInputSource m_Keys = new();

    protected CheatMenuScene()
    {
        Application.IsDevelopmentBuild = true;
        Input.Source = m_Keys;
        TestCheats.Calls.Clear();
        CheatMenuTemplate.Register();
        Resources.Register(TestCheats.PALETTES + "/Warm", () => new ColorPaletteData());
        Resources.Register(TestCheats.PALETTES + "/DEMO_Cold", () => new ColorPaletteData());
        Resources.Register(TestCheats.PALETTES + "/Night", () => new ColorPaletteData());
    }

    public void Dispose()
    {
        Application.IsDevelopmentBuild = false;
        m_World.Dispose();
    }

    /// <summary>The menu copied into the scene and past its first frame.</summary>
    protected CheatMenuCanvas OpenScene()
    {
        DevToolsContent.AddCheatMenu();
        m_World.Step();
        return CheatMenuCanvas.Instance;
    }

    protected static T Entry<T>(CheatMenuCanvas menu, string name) where T : CheatMenuBase =>
        EntryNames(menu).Single(e => e.m_CheatName.Text == name) as T
        ?? throw new InvalidOperationException($"{name} is not a {typeof(T).Name}");

    protected static List<CheatMenuBase> EntryNames(CheatMenuCanvas menu)
    {
        var entries = new List<CheatMenuBase>();
        var container = menu.m_MethodsButtonsContainer;
        for (var i = 0; i < container.ChildCount; i++)
            entries.Add(container.GetChild(i).GetComponent<CheatMenuBase>());
        return entries;
    }

    protected void PressKey(KeyCode key)
    {
        m_Keys.SetKey(key, true);
        m_World.Step();
        m_Keys.SetKey(key, false);
    }
}
