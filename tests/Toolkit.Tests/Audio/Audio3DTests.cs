using Brelvik.Audio;
using Engine;

namespace Toolkit.Tests.Audio;

public class Audio3DTests : AudioFixture
{
    private readonly GameObject m_Emitter;

    public Audio3DTests() => m_Emitter = m_World.Object("emitter");

    [Fact]
    public void A3DPlayAddsALinkerAndASourceWithTheBasePresetToTheTransformsObject()
    {
        var source = AudioManager.Play(TestSounds.Click, m_Emitter.Transform);

        Assert.Same(m_Emitter, source.GameObject);
        Assert.NotNull(m_Emitter.GetComponent<AudioTransformLinker>());
        Assert.Equal(1f, source.SpatialBlend);
        Assert.Equal(AudioRolloffMode.Custom, source.RolloffMode);
        Assert.Equal(0f, source.MinDistance);
        Assert.Equal(AudioManager.PRESET_AUDIO_SOURCE_MAX_DISTANCE, source.MaxDistance);
        Assert.Equal(0f, source.DopplerLevel);
        Assert.Equal(128, source.Priority);
        Assert.False(source.PlayOnAwake);
        Assert.Equal(4, SourceCount(m_Manager.GameObject));
    }

    [Fact]
    public void ATransformsSourcesAreKeptOnItAndReused()
    {
        var first = AudioManager.Play(TestSounds.Click, m_Emitter.Transform);
        var second = AudioManager.Play(TestSounds.Click, m_Emitter.Transform);
        StepSeconds(0.2f);

        Assert.NotSame(first, second);
        var again = new[] { AudioManager.Play(TestSounds.Click, m_Emitter.Transform), AudioManager.Play(TestSounds.Click, m_Emitter.Transform) };
        Assert.Equal(new[] { first, second }.ToHashSet(), again.ToHashSet());
        Assert.Equal(2, SourceCount(m_Emitter));
        Assert.Single(m_Emitter.GetComponents<AudioTransformLinker>());
    }

    [Fact]
    public void APresetSourceLendsItsSettings()
    {
        var preset = Templates.Build(() =>
        {
            var go = new GameObject("preset");
            var settings = go.AddComponent<AudioSource>();
            settings.SpatialBlend = 0.5f;
            settings.RolloffMode = AudioRolloffMode.Linear;
            settings.MinDistance = 2f;
            settings.MaxDistance = 40f;
            settings.DopplerLevel = 0.3f;
            settings.SetCustomCurve(AudioSourceCurveType.CustomRolloff, AnimationCurve.Linear(0f, 1f, 1f, 0.5f));
            return go;
        });
        AddEvent(TestSounds.Click, new AudioData(new List<AudioClip> { Clip("click", 0.1f) }, 1f, preset));

        var source = AudioManager.Play(TestSounds.Click, m_Emitter.Transform);

        Assert.Equal(0.5f, source.SpatialBlend);
        Assert.Equal(AudioRolloffMode.Linear, source.RolloffMode);
        Assert.Equal(2f, source.MinDistance);
        Assert.Equal(40f, source.MaxDistance);
        Assert.Equal(0.3f, source.DopplerLevel);
        Assert.Equal(0.5f, source.GetCustomCurve(AudioSourceCurveType.CustomRolloff).Evaluate(1f), 4);
        Assert.False(source.PlayOnAwake);
    }

    [Fact]
    public void APresetWithoutASourceGivesTheBasePresetAndAWarning()
    {
        var preset = Templates.Build(() => new GameObject("empty preset"));
        AddEvent(TestSounds.Click, new AudioData(new List<AudioClip> { Clip("click", 0.1f) }, 1f, preset));

        var source = AudioManager.Play(TestSounds.Click, m_Emitter.Transform);

        Assert.Equal(AudioManager.PRESET_AUDIO_SOURCE_MAX_DISTANCE, source.MaxDistance);
        Assert.Contains("[Sound] No AudioSource found in preset: empty preset", m_Log.Messages(LogSeverity.Warning));
    }

    [Fact]
    public void DestroyingTheObjectStopsItsInstancesAtOnceAndKeepsNoneOfItsSources()
    {
        AudioManager.Play(TestSounds.Music, m_Emitter.Transform, loop: true);
        var flat = AudioManager.Play(TestSounds.Click);

        EngineObject.DestroyImmediate(m_Emitter);

        Assert.False(AudioManager.IsPlaying(TestSounds.Music));
        Assert.True(flat.IsPlaying);
        m_World.Step();
        var plays = Enumerable.Range(0, 4).Select(_ => AudioManager.Play(TestSounds.Music)).ToList();
        Assert.All(plays, s => Assert.False(s.IsDestroyed));
        Assert.All(plays, s => Assert.Same(m_Manager.GameObject, s.GameObject));
    }

    [Fact]
    public void StoppingTheSoundsOnATransformLeavesTheOthersPlaying()
    {
        var spatial = AudioManager.Play(TestSounds.Music, m_Emitter.Transform, loop: true);
        var flat = AudioManager.Play(TestSounds.Music);

        AudioManager.StopSoundsOnTransform(m_Emitter.Transform);
        StepSeconds(0.3f);

        Assert.False(spatial.IsPlaying);
        Assert.True(flat.IsPlaying);
        Assert.Same(spatial, AudioManager.Play(TestSounds.Click, m_Emitter.Transform));
    }

    [Fact]
    public void ANullOrInactiveTransformPlaysNothingAndSaysWhy()
    {
        Assert.Null(AudioManager.Play(TestSounds.Click, (Transform)null));
        Assert.Contains("[AudioManager] Trying to start a 3D sound on a null transform", m_Log.Messages(LogSeverity.Error));

        m_Emitter.SetActive(false);
        Assert.Null(AudioManager.Play(TestSounds.Click, m_Emitter.Transform));
        Assert.Contains("[AudioManager] Trying to start a sound on an inactive SceneObject. No sound will be played", m_Log.Messages(LogSeverity.Warning));
        Assert.Null(m_Emitter.GetComponent<AudioSource>());
    }
}
