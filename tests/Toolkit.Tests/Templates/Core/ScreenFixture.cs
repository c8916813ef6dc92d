using System.Collections;
using Brelvik.Templates.Core;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.GameTemplates.Core;

/// <summary>
/// A world with a game manager and an interface manager whose screens are <see cref="Screen"/>s; each state
/// shows the screen named after it and hides the others. Everything the screens do goes to <see cref="Trace"/>.
/// </summary>
public sealed class ScreenFixture : IDisposable
{
    public sealed class GameManager : BaseGameManager
    {
        public void Change(State state) => ChangeState(state);
    }

    public sealed class InterfaceManager : BaseInterfaceManager
    {
        public override void Load(State state)
        {
            var canvases = GetComponentsInChildren<Screen>(true);
            foreach (var canvas in canvases)
            {
                if (canvas.Name == state.ToString())
                    canvas.Show();
                else
                    canvas.Hide();
            }
        }
    }

    /// <summary>A screen whose show and hide animations last <see cref="Frames"/> frames.</summary>
    public sealed class Screen : BaseCanvas
    {
        public int Frames = 3;
        public List<string> Trace;

        public bool Shown => _Shown;

        protected override IEnumerator _Show()
        {
            Trace?.Add($"{Name}:show-start:{Shown}");
            for (var i = 0; i < Frames; i++)
                yield return null;
            Trace?.Add($"{Name}:show-end");
        }

        protected override IEnumerator _Hide()
        {
            Trace?.Add($"{Name}:hide-start:{Shown}");
            for (var i = 0; i < Frames; i++)
                yield return null;
            Trace?.Add($"{Name}:hide-end:{Shown}");
        }
    }

    /// <summary>Records the screen messages it receives, with its screen's visibility at that moment.</summary>
    public sealed class MessageProbe : Behaviour
    {
        public List<string> Trace;

        private void OnShow() => Trace.Add($"{GameObject.Transform.Parent.Name}:OnShow:{GetComponentInParent<Screen>().Shown}");

        private void OnHide() => Trace.Add($"{GameObject.Transform.Parent.Name}:OnHide:{GetComponentInParent<Screen>().Shown}");
    }

    public ScreenFixture()
    {
        World = TestWorld.Create();
        Game = World.Object("Game", typeof(GameManager)).GetComponent<GameManager>();
        Root = new GameObject("Interface");
        Root.SetActive(false);
    }

    public TestWorld World { get; }
    public GameManager Game { get; }
    public GameObject Root { get; }
    public InterfaceManager Manager { get; private set; }
    public List<string> Trace { get; } = new();

    /// <summary>A screen under the interface root, optionally inactive in the scene and with a message probe inside.</summary>
    public Screen AddScreen(string name, bool active = true, bool probe = false)
    {
        var screen = new GameObject(name);
        screen.Transform.SetParent(Root.Transform);
        screen.AddComponent<RectTransform>();
        screen.AddComponent<Canvas>();
        screen.AddComponent<Screen>();
        var canvas = screen.GetComponent<Screen>();
        canvas.Trace = Trace;
        if (probe)
        {
            var inside = new GameObject("Inside", typeof(MessageProbe));
            inside.Transform.SetParent(screen.Transform);
            inside.GetComponent<MessageProbe>().Trace = Trace;
        }
        screen.SetActive(active);
        return canvas;
    }

    /// <summary>Adds the interface manager and activates the root, as the scene start does.</summary>
    public InterfaceManager Start()
    {
        Manager = Root.AddComponent<InterfaceManager>();
        Root.SetActive(true);
        return Manager;
    }

    public void Dispose() => World.Dispose();
}
