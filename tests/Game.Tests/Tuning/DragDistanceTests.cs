using System.Numerics;
using Brelvik.Templates.Core;
using Engine;
using Game.Tests.GameFlow;
using tamsori.KLX;

namespace Game.Tests.Tuning;

public class DragDistanceTests
{
    private static readonly Vector2 Press = new(300f, 800f);

    [Fact]
    public void ADragCountsOnceItLeavesThePressPointByMoreThanFiftyPixelsUntilRelease()
    {
        using var scene = new FlowScene(savedLevel: 1);
        scene.Add<ControlsManager>();
        var library = scene.Add<Library>();
        scene.Start().World.Step();
        var input = (HeadlessInputSource)Input.Source;

        input.Touch(0, Press);
        scene.World.Step();
        input.Touch(0, Press + new Vector2(50f, 0f));
        scene.World.Step();
        Assert.False(library.ScreenTouch);
        input.Touch(0, Press + new Vector2(50.1f, 0f));
        scene.World.Step();
        Assert.True(library.ScreenTouch);
        input.Touch(0, Press);
        scene.World.Step();
        Assert.True(library.ScreenTouch);
        input.Release(0);
        scene.World.Step();

        Assert.False(library.ScreenTouch);
    }
}
