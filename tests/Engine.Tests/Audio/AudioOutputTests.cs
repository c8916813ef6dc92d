using Engine.Testing;

namespace Engine.Tests.Audio;

/// <summary>What the mix sounds like, heard through the headless output.</summary>
public class AudioOutputTests : IDisposable
{
    private const int Rate = AudioRenderer.SampleRate;

    private readonly TestWorld m_World = TestWorld.Create();
    private readonly HeadlessAudioOutput m_Output;

    public AudioOutputTests() => m_Output = m_World.World.GetSystem<HeadlessAudioOutput>();

    public void Dispose() => m_World.Dispose();

    /// <summary>A mono clip of a sine that does not fit its length a whole number of times, so every seam is a jump.</summary>
    private static AudioClip Tone(int frames, float level = 1f, int rate = Rate)
    {
        var clip = AudioClip.Create("tone", frames, 1, rate);
        var samples = new float[frames];
        for (var i = 0; i < frames; i++)
            samples[i] = level * MathF.Sin(MathF.Tau * 7.3f * i / frames);
        clip.SetData(samples, 0);
        return clip;
    }

    private static AudioClip Constant(int frames, float level)
    {
        var clip = AudioClip.Create("dc", frames, 1, Rate);
        clip.SetData(Enumerable.Repeat(level, frames).ToArray(), 0);
        return clip;
    }

    private static AudioSource Source(AudioClip clip, bool loop = false, float volume = 1f)
    {
        var source = new GameObject("source").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = volume;
        return source;
    }

    private float[] Left => SoundFigures.Left(m_Output.Samples);

    [Theory]
    [InlineData(1000, Rate, 1f, 1000)]
    [InlineData(1001, Rate, 1f, 1001)]
    [InlineData(1000, Rate, 2f, 500)]
    [InlineData(500, Rate / 2, 1f, 1000)]
    public void ALoopingVoiceRepeatsExactlyEveryLengthOfItsClip(int frames, int rate, float pitch, int period)
    {
        var source = Source(Tone(frames, 1f, rate), loop: true);
        source.Pitch = pitch;
        source.Play();
        m_World.Step(10);

        var left = Left;
        Assert.True(left.Length > 5 * period);
        Assert.True(SoundFigures.Peak(left) > 0.4f);
        for (var n = 0; n + period < left.Length; n++)
            Assert.True(left[n] == left[n + period], $"sample {n} differs from one period later");
    }

    [Fact]
    public void ASoundPlaysAtTheHeadroomLevelAndVolumesKeepTheirRatio()
    {
        var levels = new List<float>();
        foreach (var volume in new[] { 1f, 0.5f, 0.25f })
        {
            var source = Source(Constant(Rate, 1f), volume: volume);
            source.Play();
            m_World.Step(3);
            levels.Add(m_Output.LastFrame[0]);
            source.Stop();
            m_World.Step(2);
        }

        Assert.Equal(AudioRenderer.Headroom, levels[0], 4);
        Assert.Equal(2f, levels[0] / levels[1], 3);
        Assert.Equal(2f, levels[1] / levels[2], 3);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(12)]
    public void FullScaleSoundsAtOnceNeverLeaveTheCeiling(int count)
    {
        for (var i = 0; i < count; i++)
            Source(Tone(Rate)).Play();
        m_World.Step(30);

        var peak = SoundFigures.Peak(m_Output.Samples);
        Assert.InRange(peak, 0.5f, AudioRenderer.Ceiling);
    }

    public static TheoryData<string, Action<AudioSource>> Cuts => new()
    {
        { "volume to 0", s => s.Volume = 0f },
        { "stop", s => s.Stop() },
        { "pause", s => s.Pause() },
        { "disable", s => s.Enabled = false },
    };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void CuttingASoundOffRampsItDownInsteadOfClicking(string what, Action<AudioSource> cut)
    {
        var source = Source(Constant(Rate, 1f), loop: true);
        source.Play();
        m_World.Step(3);
        cut(source);
        m_World.Step(3);

        var left = Left;
        var largestStep = Enumerable.Range(1, left.Length - 1).Max(i => MathF.Abs(left[i] - left[i - 1]));
        Assert.True(largestStep < 0.01f, what + ": a step of " + largestStep);
        Assert.Equal(0f, left[^1]);
    }

    // A window's device reads the mix on its own clock: a frame that takes far longer than a frame stops nothing.
    [Fact]
    public void TheDeviceHearsTheMixGoOnThroughAFrameThatTakes200Ms()
    {
        const int period = Rate / 100;
        Source(Constant(Rate, 1f), loop: true).Play();
        Source(Constant(Rate / 10, 0.5f)).Play();
        m_World.Step();
        var renderer = m_World.World.GetSystem<AudioSystem>().Renderer;

        var heard = new float[Rate / 5 * AudioRenderer.Channels];
        for (var at = 0; at < heard.Length; at += period * AudioRenderer.Channels)
            renderer.Render(heard.AsSpan(at, period * AudioRenderer.Channels));

        var left = SoundFigures.Left(heard);
        Assert.All(left[..(Rate / 20)], s => Assert.Equal(1.5f * AudioRenderer.Headroom, s, 4));
        Assert.All(left[(Rate / 10)..], s => Assert.Equal(AudioRenderer.Headroom, s, 4));
    }

    [Fact]
    public void APausedVoiceResumesWhereItStoppedAndAPausedWorldIsSilent()
    {
        var audio = m_World.World.GetSystem<AudioSystem>();
        var source = Source(Tone(Rate * 4), loop: true);
        source.Play();
        m_World.Step(2);
        audio.GlobalPause = true;
        m_World.Step(2);
        Assert.Equal(0f, SoundFigures.Peak(m_Output.LastFrame.ToArray()));

        audio.GlobalPause = false;
        m_World.Step(2);
        Assert.True(source.Time < 5f / 60f, "the clip stood still while paused");
        Assert.True(SoundFigures.Peak(m_Output.LastFrame.ToArray()) > 0.1f);
    }

    [Fact]
    public void ASeekIsHeardFromTheNewPlace()
    {
        var clip = AudioClip.Create("ramp", Rate, 1, Rate);
        clip.SetData(Enumerable.Range(0, Rate).Select(i => (float)i / Rate).ToArray(), 0);
        var source = Source(clip, loop: true);
        source.Play();
        m_World.Step(3);

        source.Time = 0.75f;
        m_World.Step();

        // The frame itself moves the voice on by its own length before the mix takes it.
        Assert.Equal((0.75f + TestWorld.FrameTime) * AudioRenderer.Headroom, m_Output.LastFrame[0], 4);
    }

    [Fact]
    public void PanAndMixerGroupsShapeEachChannel()
    {
        var mixer = new AudioMixer("Main");
        var group = mixer.AddGroup("SFX");
        mixer.ExposeVolume("Volume", group, -6.0206f);
        var source = Source(Constant(Rate, 1f));
        source.OutputAudioMixerGroup = group;
        source.PanStereo = -1f;
        source.Play();
        m_World.Step(3);

        Assert.Equal(AudioRenderer.Headroom * 0.5f, m_Output.LastFrame[0], 4);
        Assert.Equal(0f, m_Output.LastFrame[1]);
    }
}
