using Brelvik.Templates.Core;
using Content;
using Engine;
using Engine.Testing;
using tamsori.KLX;

namespace Game.Tests.DevTools;

/// <summary>A world with the game's content registered, for loading a demo scene and working it by keys.</summary>
public abstract class DemoScene : IDisposable
{
    protected readonly TestWorld m_World = TestWorld.Create();
    protected readonly HeadlessInputSource m_Input = new();

    protected DemoScene()
    {
        Input.Source = m_Input;
        GameContent.Register();
    }

    /// <summary>
    /// Unloads the scene first: its objects leave the process-wide control manager as they are destroyed. The shop
    /// demo switches the process-wide record type to its own; the game's record type is put back for the other tests
    /// (the type held before may still be unset when the game record's class was not used yet).
    /// </summary>
    public void Dispose()
    {
        SceneManager.LoadScene(GameContent.StartupScene);
        Save.SaveType = typeof(Data);
        m_World.Dispose();
    }

    protected void Load(int buildIndex)
    {
        SceneManager.LoadScene(buildIndex);
        m_World.Step(2);
    }

    protected void PressKey(KeyCode key)
    {
        m_Input.SetKey(key, true);
        m_World.Step();
        m_Input.SetKey(key, false);
        m_World.Step();
    }

    protected static T Find<T>() where T : Component => World.Current.FindFirst<T>();
}
