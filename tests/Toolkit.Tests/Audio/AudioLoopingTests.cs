using Brelvik.Audio;

namespace Toolkit.Tests.Audio;

public class AudioLoopingTests : AudioFixture
{
    [Fact]
    public void ASecondLoopingPlayFadesTheFirstOutOverAQuarterSecondWhileItStarts()
    {
        var first = AudioManager.Play(TestSounds.Music, loop: true);
        m_World.Step();
        var second = AudioManager.Play(TestSounds.Music, loop: true);

        Assert.NotSame(first, second);
        Assert.Equal(0.45f, second.Volume);
        StepSeconds(0.1f);
        Assert.True(first.IsPlaying);
        Assert.InRange(first.Volume, 0.05f, 0.4f);

        StepSeconds(0.2f);
        Assert.False(first.IsPlaying);
        Assert.True(second.IsPlaying);

        AudioManager.Stop(TestSounds.Music, 0f);
        Assert.False(second.IsPlaying);
        Assert.False(AudioManager.IsPlaying(TestSounds.Music));
    }

    [Fact]
    public void ALoopingInstanceRunsPastItsClipUntilStopped()
    {
        var source = AudioManager.Play(TestSounds.Music, loop: true);
        StepSeconds(2.5f);

        Assert.True(source.IsPlaying);
        Assert.True(AudioManager.IsPlaying(TestSounds.Music));

        AudioManager.Stop(TestSounds.Music);
        StepSeconds(0.3f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Volume);
    }

    [Fact]
    public void OneShotsOfOneEventPlaySideBySide()
    {
        var first = AudioManager.Play(TestSounds.Click);
        var second = AudioManager.Play(TestSounds.Click);

        Assert.True(first.IsPlaying);
        Assert.True(second.IsPlaying);
    }

    [Fact]
    public void ALooping2DPlayAlsoStops3DInstancesOfTheEvent()
    {
        var emitter = m_World.Object("emitter");
        var spatial = AudioManager.Play(TestSounds.Music, emitter.Transform, loop: true);

        AudioManager.Play(TestSounds.Music, loop: true);
        StepSeconds(0.3f);

        Assert.False(spatial.IsPlaying);
        Assert.True(AudioManager.IsPlaying(TestSounds.Music));
    }
}
