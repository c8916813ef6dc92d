/*
 * Plays the game's sounds through its own audio manager and mixer and measures the samples that
 * reach the headless output. The constructor registers the audio content, builds the manager and
 * finds the output; each test then plays events, steps the world so that sound is rendered, and
 * examines m_Output.Samples. Time passes only through those steps.
 */
using Brelvik.Audio;
using Content.Audio;
using Content.Game.Audio;
using Engine;
using Engine.Testing;
using tamsori.KLX;

namespace Game.Tests.Audio;

/// <summary>The game's sounds as the player hears them: its audio manager, events and mixer, through the headless output.</summary>
public class GameMixTests : IDisposable
{
    private const int Rate = AudioRenderer.SampleRate;

    private readonly TestWorld m_World = TestWorld.Create();
    private readonly GameObject m_Manager;
    private readonly HeadlessAudioOutput m_Output;

    public GameMixTests()
    {
        GameAudio.Register();
        AudioEventsAsset.Register();
        m_Manager = m_World.Object("AudioManager");
        // The manager is inactive while its content is added, so it goes live only when complete.
        // Both registrations come before that.
        m_Manager.SetActive(false);
        AudioManagerContent.AddTo(m_Manager);
        m_Manager.SetActive(true);
        m_Output = m_World.World.GetSystem<HeadlessAudioOutput>();
    }

    public void Dispose() => m_World.Dispose();

    [Theory]
    [InlineData(AudioEvents.BigSound, AudioEvents.Star_Hit, AudioEvents.Explosion)]
    [InlineData(AudioEvents.Trumpet, AudioEvents.Shooter, AudioEvents.ShieldCreature)]
    [InlineData(AudioEvents.BreakBlock, AudioEvents.CurrencyCollect, AudioEvents.Win)]
    public void LoudEventsAtOnceOverTheMusicNeverClip(AudioEvents first, AudioEvents second, AudioEvents third)
    {
        AudioManager.Play(AudioEvents.BGM, loop: true);
        m_World.Step(30);
        foreach (var e in new[] { first, second, third })
            Assert.NotNull(AudioManager.Play(e));
        m_World.StepSeconds(1.5f);

        // The lower bound shows that the sounds really played; silence would otherwise pass as not
        // clipping.
        Assert.InRange(SoundFigures.Peak(m_Output.Samples), 0.3f, AudioRenderer.Ceiling);
    }

    [Fact]
    public void TheBossLevelAnnouncementSoundsAfterTheMenusDelay()
    {
        // The last argument is the delay of 1 s: nothing may sound by 0.95 s, and the event must
        // be heard by 1.45 s.
        AudioManager.Play(AudioEvents.BossLevel, false, 1f, 0.4f, 0f, 1f);
        m_World.StepSeconds(0.95f);
        Assert.Equal(0f, SoundFigures.Peak(m_Output.Samples));

        m_World.StepSeconds(0.5f);
        Assert.True(SoundFigures.Peak(m_Output.Samples) > 0.05f, "the announcement is heard");
    }

    [Fact]
    public void TheWinJingleIsCentredOnZero()
    {
        AudioManager.Play(AudioEvents.Win);
        m_World.StepSeconds(0.8f);

        var left = SoundFigures.Left(m_Output.Samples);
        Assert.True(SoundFigures.Rms(left) > 0.05, "the jingle is heard");
        // The offset is judged against loudness: the mean must stay under 1% of the RMS level.
        Assert.True(Math.Abs(SoundFigures.Mean(left)) < 0.01 * SoundFigures.Rms(left), "the jingle carries an offset");
    }

    [Fact]
    public void TheMusicRepeatsExactlyEveryLengthOfItsLoop()
    {
        var clip = AudioManager.Play(AudioEvents.BGM, loop: true).Clip;
        // For the loop of 16 s this renders 33 s, enough to pass the seams at 16 s and 32 s. Each
        // sample is compared with the one a loop later, and exactly, so a seam that is off by a
        // single sample fails.
        m_World.StepSeconds(2f * clip.Length + 1f);

        var left = SoundFigures.Left(m_Output.Samples);
        var period = clip.Samples;
        Assert.Equal(16f * Rate, period);
        // From a frame in, past the first fade-free sample, over both seams.
        for (var n = Rate / 10; n + period < left.Length; n++)
            Assert.True(left[n] == left[n + period], $"{n / (float)Rate:0.000} s differs from one loop later");
        Assert.True(SoundFigures.Rms(left) > 0.01, "the music is heard");
    }
}
