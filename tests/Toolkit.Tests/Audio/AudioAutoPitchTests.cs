using Brelvik.Audio;
using Engine;

namespace Toolkit.Tests.Audio;

public class AudioAutoPitchTests : AudioFixture
{
    [Fact]
    public void PlaysRiseOneIncrementEachUpToTheCapAndStartAgainAfterTheResetDelay()
    {
        var plays = new (float Time, float Pitch)[] { (0f, 1.1f), (1f, 1.2f), (2.5f, 1.25f), (3f, 1.25f), (10f, 1f), (10.5f, 1.1f) };

        foreach (var (time, pitch) in plays)
        {
            while (Time.TimeSinceStart < time - 1e-4f)
                m_World.Step();
            var source = AudioManager.Play(TestSounds.Pop);
            Assert.Equal(pitch, source.Pitch, 4);
        }
    }

    [Fact]
    public void EventsWithoutAutoPitchUseThePitchGivenOrTheRecords()
    {
        Assert.Equal(1f, AudioManager.Play(TestSounds.Click).Pitch);
        Assert.Equal(1.5f, AudioManager.Play(TestSounds.Click, pitch: 1.5f).Pitch);
        Assert.Equal(1f, AudioManager.Play(TestSounds.Click).Pitch);
    }
}
