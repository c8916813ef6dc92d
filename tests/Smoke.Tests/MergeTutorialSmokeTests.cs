using System.Numerics;
using Brelvik.Templates.Core;
using Engine;
using tamsori.KLX;

namespace Smoke.Tests;

/// <summary>The third level's merge tutorial in the real window: the hand is drawn on the Shooter it starts from.</summary>
public class MergeTutorialSmokeTests
{
    // The hand is 160 reference px (80 px in the window), drawn a little right of and below the point it shows.
    private const int HandReach = 60;

    [Fact]
    public void TheHandIsDrawnOnTheFirstShooterAndNotYetOnTheSecond()
    {
        var record = new Data { Level = 2, Coins = 100, IntroScene = true, SelectUnit = true };
        HandFreezer freezer = null;
        using var shot = MainSceneShot.Take(record, 400, () => freezer = new GameObject("Hand freezer").AddComponent<HandFreezer>());

        Assert.True(freezer.Frozen, "the hand never stood fully shown on the first Shooter");
        var onFirst = HandPixels(shot, freezer.Start);
        var onSecond = HandPixels(shot, freezer.End);
        Assert.True(onFirst > 600, $"only {onFirst} hand pixels near the first Shooter at {freezer.Start}");
        Assert.True(onSecond < 60, $"{onSecond} hand pixels near the second Shooter at {freezer.End}");
    }

    /// <summary>Near-white pixels around a screen point (engine pixels, y up) of the picture.</summary>
    private static int HandPixels(MainSceneShot shot, Vector2 point)
    {
        var x0 = (int)point.X - HandReach;
        var y0 = shot.Height - (int)point.Y - HandReach;
        var count = 0;
        for (var y = Math.Max(0, y0); y < Math.Min(shot.Height, y0 + 2 * HandReach); y++)
        {
            for (var x = Math.Max(0, x0); x < Math.Min(shot.Width, x0 + 2 * HandReach); x++)
            {
                var c = shot.Pixel(x, y);
                if (c.R >= 240 && c.G >= 240 && c.B >= 240)
                    count++;
            }
        }
        return count;
    }

    /// <summary>
    /// Stops the clock on the first frame the merge tutorial's hand stands nearly opaque on its first Shooter, so the
    /// picture shows that moment; records both Shooters' screen points.
    /// </summary>
    private sealed class HandFreezer : Behaviour
    {
        public bool Frozen;
        public Vector2 Start;
        public Vector2 End;

        protected override void OnLateUpdate()
        {
            if (Frozen || GameManager.Instance?.CurrentState != State.MERGE_TUTO)
                return;
            var merge = (CanvasMerge)InterfaceManager.Instance.m_CNV_MERGE_TUTO;
            if (merge.m_StartUnit == null || merge.m_EndUnit == null || merge.m_Hand.Color.A < 0.95f)
                return;
            var start = Camera.Main.WorldToScreenPoint(merge.m_StartUnit.Transform.Position);
            var hand = merge.m_HandParent.Position;
            if (Vector2.Distance(new Vector2(start.X, start.Y), new Vector2(hand.X, hand.Y)) > 1f)
                return;
            var end = Camera.Main.WorldToScreenPoint(merge.m_EndUnit.Transform.Position);
            Start = new Vector2(start.X, start.Y);
            End = new Vector2(end.X, end.Y);
            Time.TimeScale = 0f;
            Frozen = true;
        }
    }
}
