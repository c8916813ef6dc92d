using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Audio;

public class AudioMixerTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();
    private readonly AudioMixer m_Mixer = new("Main", "Main");
    private readonly AudioMixerGroup m_Sfx;
    private readonly AudioMixerGroup m_Ambience;

    public AudioMixerTests()
    {
        m_Sfx = m_Mixer.AddGroup("SFX");
        m_Ambience = m_Mixer.AddGroup("Ambience");
        m_Mixer.ExposeVolume("MainVolume", m_Mixer.Master);
        m_Mixer.ExposeVolume("AmbienceVolume", m_Ambience, -4f);
    }

    public void Dispose() => m_World.Dispose();

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(6.0206f, 2f)]
    [InlineData(-80f, 0f)]
    [InlineData(-120f, 0f)]
    public void DecibelsBecomeGain(float decibels, float gain) => Assert.Equal(gain, Decibels.ToGain(decibels), 4);

    [Fact]
    public void GroupGainMultipliesDownTheTreeAndMinusEightyMutes()
    {
        Assert.True(m_Mixer.SetFloat("MainVolume", -6.0206f));
        Assert.Equal(0.5f, m_Sfx.Gain, 4);
        Assert.Equal(0.5f * Decibels.ToGain(-4f), m_Ambience.Gain, 4);

        Assert.True(m_Mixer.SetFloat("AmbienceVolume", -80f));
        Assert.Equal(0f, m_Ambience.Gain);
        Assert.Equal(0.5f, m_Sfx.Gain, 4);

        Assert.True(m_Mixer.GetFloat("AmbienceVolume", out var db));
        Assert.Equal(-80f, db);
        Assert.False(m_Mixer.SetFloat("Nothing", 0f));
        Assert.False(m_Mixer.GetFloat("Nothing", out _));
    }

    [Fact]
    public void VoiceGainCombinesSourceVolumeGroupAndListener()
    {
        var source = new GameObject("s").AddComponent<AudioSource>();
        source.Clip = AudioClip.Create("c", 1000, 1, 1000);
        source.Volume = 0.8f;
        source.OutputAudioMixerGroup = m_Sfx;
        m_Mixer.SetFloat("MainVolume", -6.0206f);
        source.Play();
        m_World.Step();
        var voice = Assert.Single(m_World.World.GetSystem<AudioSystem>().Voices);
        Assert.Equal(0.4f, voice.Gain, 4);

        m_Mixer.SetFloat("MainVolume", -80f);
        m_World.Step();
        Assert.Equal(0f, voice.Gain);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void MixerRoutedIntoAnotherFollowsItsVolume()
    {
        var ambience = new AudioMixer("Ambience") { OutputAudioMixerGroup = m_Ambience };
        m_Mixer.SetFloat("AmbienceVolume", -6.0206f);
        Assert.Equal(0.5f, ambience.Master.Gain, 4);
        Assert.Throws<ArgumentException>(() => m_Mixer.OutputAudioMixerGroup = ambience.Master);
    }

    [Theory]
    [InlineData(AudioRolloffMode.Linear, 0.5f, 1f)]
    [InlineData(AudioRolloffMode.Linear, 13f, 0.5f)]
    [InlineData(AudioRolloffMode.Linear, 30f, 0f)]
    [InlineData(AudioRolloffMode.Logarithmic, 4f, 0.25f)]
    [InlineData(AudioRolloffMode.Custom, 12.5f, 0.5f)]
    public void ThreeDimensionalSourcesFadeWithDistance(AudioRolloffMode mode, float distance, float expected)
    {
        new GameObject("ears").AddComponent<AudioListener>();
        var source = new GameObject("s").AddComponent<AudioSource>();
        source.Clip = AudioClip.Create("c", 10000, 1, 1000);
        source.SpatialBlend = 1f;
        source.RolloffMode = mode;
        source.MinDistance = 1f;
        source.MaxDistance = 25f;
        source.Transform.Position = new Vector3(distance, 0f, 0f);
        source.Play();
        m_World.Step();
        var voice = Assert.Single(m_World.World.GetSystem<AudioSystem>().Voices);
        Assert.Equal(expected, voice.Gain, 3);
        Assert.Equal(1f, voice.Pan, 3);
    }
}
