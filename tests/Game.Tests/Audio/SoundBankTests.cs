/*
 * Checks the sound effects, music and mixer that GameAudio registers as resources. The constructor
 * registers them after the test world exists, and each test loads its clip under the prefix sfx_
 * or the mixer by its name. Clip tests copy the samples out and measure them directly, without
 * playing anything.
 */
using Content.Audio;
using Engine;
using Engine.Testing;

namespace Game.Tests.Audio;

public class SoundBankTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();

    public SoundBankTests() => GameAudio.Register();

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// Taken from the recipes themselves, so a newly added recipe is tested without a change here.
    /// </summary>
    public static TheoryData<string> EventNames => new(SoundRecipes.All.Keys);

    [Theory]
    [MemberData(nameof(EventNames))]
    public void EveryEventHasAnAudibleClipThatDoesNotClip(string name)
    {
        var clip = Resources.Load<AudioClip>("sfx_" + name);
        Assert.NotNull(clip);
        // A second load must return the same object, not a newly made clip.
        Assert.Same(clip, Resources.Load<AudioClip>("sfx_" + name));
        Assert.Equal((44100, 1), (clip.Frequency, clip.Channels));
        var samples = new float[clip.Samples];
        clip.GetData(samples, 0);
        var peak = samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.5f, 1f);
        // Needs its own check, because LINQ's Max ranks NaN below every number and the peak would
        // hide it.
        Assert.DoesNotContain(samples, float.IsNaN);
    }

    [Theory]
    [InlineData("BGM", 16f)]
    [InlineData("BGM_Enemies", 9.6f)]
    public void MusicLoopsLastTheirBarsExactly(string name, float seconds) =>
        Assert.Equal(seconds, Resources.Load<AudioClip>("sfx_" + name).Length, 3);

    // A sine whose pitch moves changes from one sample to the next by at most the peak times 2π f / rate at its top
    // pitch; an oscillator restarted in steps, its level dipping to nothing at each, jumps far more.
    [Theory]
    [InlineData("Spring", 420f)]
    [InlineData("Jump", 700f)]
    [InlineData("ReleaseUnit", 500f)]
    [InlineData("LongFall", 1500f)]
    public void SineSweepsRunOnWithoutABreak(string name, float topHz)
    {
        var clip = Resources.Load<AudioClip>("sfx_" + name);
        var samples = new float[clip.Samples];
        clip.GetData(samples, 0);
        var peak = samples.Max(MathF.Abs);
        // For Spring at 420 Hz this is about 0.06 of the peak per sample. The check below allows
        // 10% more.
        var smooth = peak * MathF.Tau * topHz / clip.Frequency;
        var steepest = 0f;
        for (var i = 1; i < samples.Length; i++)
            steepest = MathF.Max(steepest, MathF.Abs(samples[i] - samples[i - 1]));

        Assert.True(steepest <= 1.1f * smooth, $"{name}: a step of {steepest} between samples against {smooth} for a smooth sweep");
    }

    [Fact]
    public void MixerStartsWithMainAtZeroAndAmbienceAtMinusFour()
    {
        var mixer = Resources.Load<AudioMixer>(GameAudio.MixerName);
        Assert.True(mixer.GetFloat("MainVolume", out var main));
        Assert.True(mixer.GetFloat("AmbienceVolume", out var ambience));
        Assert.Equal((0f, -4f), (main, ambience));
        // The order of the groups counts too, with the parent before its children.
        Assert.Equal(["Main", "Main/SFX", "Main/Ambience"], mixer.Groups.Select(g => g.Path));
    }
}
