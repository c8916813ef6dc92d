/*
 * Guards the per-frame work, a world step and a rebuild of the draw list, against steady garbage.
 * Five labelled buttons are laid out, a finger is put down and never lifted, and after a warm-up
 * the thread's allocation counter is read on both sides of 30 frames.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class UIFrameAllocationTests
{
    [Fact]
    public void AStillScreenWithAPointerOnItAllocatesNothingPerFrame()
    {
        using var scene = new UIScene();
        scene.EventSystem();
        var canvas = scene.Canvas("canvas");
        var column = scene.Rect("column", canvas, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, null, typeof(VerticalLayoutGroup));
        for (var i = 0; i < 5; i++)
        {
            var row = scene.Rect("row" + i, column, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, null, typeof(Image), typeof(Button));
            var label = scene.Add<RichTextLabel>("label", row, Vector2.Zero, new Vector2(200f, 50f));
            label.Text = "<b>Row</b> " + i;
        }
        var list = new UIDrawList();
        scene.Press(new Vector2(270f, 480f));
        // Past the runtime's tier-up of the per-frame methods (after 30 calls), which may allocate on this thread.
        for (var i = 0; i < 60; i++)
        {
            scene.World.Step();
            CanvasSystem.Current.BuildDrawList(list);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 30; i++)
        {
            scene.World.Step();
            CanvasSystem.Current.BuildDrawList(list);
        }
        // Whole-number division: a total below 1920 bytes over the 30 frames passes, so a small
        // one-off allocation is tolerated.
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 30;

        Assert.True(perFrame < 64, $"{perFrame} bytes allocated per frame");
        // Shows that the frames really drew text, so an empty list cannot pass as a frugal one.
        Assert.NotEmpty(list.Glyphs);
    }
}
