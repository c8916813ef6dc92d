using System.Diagnostics;
using Brelvik.Controls;
using Content;
using Engine;
using Sdks.AppAnalytics;
using tamsori.KLX;
using tamsori.KLX.Tools;

namespace Bench;

/// <summary>
/// The game played headless by itself, as the window's --bench-levels plays it: levels in a row with scripted
/// touches, each frame a fixed 1/60 s, on a record of its own in a temporary folder. Prints how fast each level runs
/// against real time and the bytes each frame allocates.
/// </summary>
internal static class PlayBench
{
    private const float FrameSeconds = 1f / 60f;
    private const int MaxFrames = 60 * 60 * 20;

    public static int Run(int levels)
    {
        var folder = Directory.CreateTempSubdirectory("brelvik-bench-").FullName;
        try
        {
            CodeWarmUp.Start(typeof(World).Assembly, typeof(ControlManager).Assembly, typeof(AppAnalyticsSdk).Assembly, typeof(GameManager).Assembly,
                typeof(GameContent).Assembly);
            var world = World.Create(new WorldOptions { DataFolder = folder, SimulatedRealTime = true });
            GameContent.Register();
            ScriptedPlay.PrepareDevice();
            SceneManager.LoadScene(GameContent.StartupScene);
            var play = ScriptedPlay.Create(levels);
            var frames = new List<FrameSample>(MaxFrames);
            while (!play.IsFinished && frames.Count < MaxFrames)
            {
                var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                world.Step(FrameSeconds);
                var work = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
                frames.Add(new FrameSample(Time.FrameCount, work, work, 0, 0, allocated, world.Profile.Last));
            }
            world.Quit();
            Console.WriteLine(PlayReport.Machine());
            Console.Write(PlayReport.Format(frames, play, window: false));
            return play.IsFinished ? 0 : 1;
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
