using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Input;

/// <summary>
/// Keys read from a platform that queues presses, as the window backend reads its keyboard after each event poll:
/// a tap that went down and up inside one poll is still one press.
/// </summary>
public class QuickKeyTapTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();
    private readonly QueuedKeyboard m_Keyboard = new();

    public QuickKeyTapTests() => Engine.Input.Source = m_Keyboard;

    public void Dispose() => m_World.Dispose();

    /// <summary>A space bar read at chosen moments between frames, with the presses queued since the last reading.</summary>
    private sealed class QueuedKeyboard : IInputSource
    {
        private readonly SampledButton m_Space = new();

        public void Read(bool down, int presses) => m_Space.Sample(down, presses, Vector2.Zero);

        public void Poll(RawInput into)
        {
            into.Screen = ScreenMetrics.Full(540, 960, 0f);
            into.Keys[(int)KeyCode.Space] = m_Space.NextFrame(Vector2.Zero, out _);
        }
    }

    // Each group is what one frame's readings saw: 't' a press queued and the key up again, 'p' a press queued and the
    // key still down, 'd' down and 'u' up with no press queued, a digit before a letter that many presses queued, '.'
    // no reading. The result is what each frame then shows (H held, - up).
    [Theory]
    [InlineData("t", "H-")]
    [InlineData("t|.|.", "H--")]
    [InlineData("tt", "H-H-")]
    [InlineData("2t", "H-H-")]
    [InlineData("p|d|u", "HH-")]
    [InlineData("p|p|u", "H-H-")]
    [InlineData("p|2p|u", "H-H-H-")]
    [InlineData("d|d|u|u", "HH--")]
    public void EveryQueuedPressShowsForAFrame(string reads, string frames)
    {
        var button = new SampledButton();
        var groups = reads.Split('|');
        var shown = "";
        for (var frame = 0; frame < frames.Length; frame++)
        {
            var group = frame < groups.Length ? groups[frame] : "";
            var presses = 1;
            foreach (var read in group)
            {
                if (char.IsDigit(read))
                {
                    presses = read - '0';
                    continue;
                }
                if (read != '.')
                    button.Sample(read is 'p' or 'd', read is 't' or 'p' ? presses : 0, Vector2.Zero);
                presses = 1;
            }
            shown += button.NextFrame(Vector2.Zero, out _) ? 'H' : '-';
        }
        Assert.Equal(frames, shown);
    }

    [Fact]
    public void TenTapsEachShorterThanAPollCountTenKeyDowns()
    {
        var downs = 0;
        for (var tap = 0; tap < 10; tap++)
        {
            m_Keyboard.Read(false, 1);
            for (var frame = 0; frame < 3; frame++)
            {
                m_World.Step();
                if (Engine.Input.GetKeyDown(KeyCode.Space))
                    downs++;
            }
        }
        Assert.Equal(10, downs);
    }
}
