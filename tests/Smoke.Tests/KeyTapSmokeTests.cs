using System.Diagnostics;
using Engine;
using Engine.Raylib;

namespace Smoke.Tests;

/// <summary>Key taps typed into the real window through xdotool, each press and its release 12 ms apart (shorter than a frame).</summary>
public class KeyTapSmokeTests
{
    private const int Taps = 10;

    [Fact]
    public void EveryQuickTapOfTheSpaceBarCountsOnce()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "No X display: run the tests through ./test.sh, which provides a virtual screen.");
        var data = Directory.CreateTempSubdirectory("brelvik-key-taps").FullName;
        try
        {
            var world = World.Create(new WorldOptions { DataFolder = data });
            using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(30));
            var typist = new GameObject("Typist").AddComponent<Typist>();
            typist.Stop = stop;
            RaylibHost.Run(world, new HostOptions { Stop = stop.Token });

            Assert.True(typist.Finished, "xdotool did not type its taps: " + typist.Failure);
            Assert.Equal(Taps, typist.KeyDowns);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Once the window is up, has xdotool focus it and tap the space bar, one tap every 60 ms (further apart than
    /// the 20 ms under which the window library takes a release and a press for the key's auto-repeat); counts the
    /// frames on which the key went down and closes the window half a second after the last tap.
    /// </summary>
    private sealed class Typist : Behaviour
    {
        public CancellationTokenSource Stop;
        public int KeyDowns;
        public bool Finished;
        public string Failure;
        private Process m_Xdotool;
        private int m_FramesAfterLastTap;

        protected override void OnUpdate()
        {
            if (Input.GetKeyDown(KeyCode.Space))
                KeyDowns++;
            if (Time.FrameCount == 30)
                Type();
            if (m_Xdotool is not { HasExited: true } || m_FramesAfterLastTap++ < 30)
                return;
            Finished = m_Xdotool.ExitCode == 0;
            Failure = m_Xdotool.StandardError.ReadToEnd();
            Stop.Cancel();
        }

        private void Type()
        {
            var script = "xdotool search --sync --name . windowfocus && sleep 0.5 && "
                + $"for i in $(seq {Taps}); do xdotool key space && sleep 0.06 || exit 1; done";
            try
            {
                m_Xdotool = Process.Start(new ProcessStartInfo("bash", ["-c", script]) { RedirectStandardError = true });
            }
            catch (System.ComponentModel.Win32Exception e)
            {
                Failure = e.Message;
                Stop.Cancel();
            }
        }
    }
}
