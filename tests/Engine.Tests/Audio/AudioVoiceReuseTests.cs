using Engine.Testing;

namespace Engine.Tests.Audio;

/// <summary>Voices and the mix's tracks are reused from sound to sound: a new sound must not inherit the last one's place.</summary>
public class AudioVoiceReuseTests : IDisposable
{
    private const int Rate = AudioRenderer.SampleRate;

    private readonly TestWorld m_World = TestWorld.Create();
    private readonly HeadlessAudioOutput m_Output;

    public AudioVoiceReuseTests() => m_Output = m_World.World.GetSystem<HeadlessAudioOutput>();

    public void Dispose() => m_World.Dispose();

    private static AudioSource Source(float seconds, float level)
    {
        var clip = AudioClip.Create("dc", (int)(seconds * Rate), 1, Rate);
        clip.SetData(Enumerable.Repeat(level, clip.Samples).ToArray(), 0);
        var source = new GameObject("source").AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    [Fact]
    public void ASoundStartedAsAnotherEndsIsHeardFromItsOwnStartOnANewVoice()
    {
        var first = Source(0.05f, 1f);
        var second = Source(1f, 0.5f);
        var voices = m_World.World.GetSystem<AudioSystem>();
        first.Play();
        var firstVoice = Assert.Single(voices.Voices);
        var firstId = firstVoice.Id;
        while (first.IsPlaying)
            m_World.Step();

        second.Play();
        var secondVoice = Assert.Single(voices.Voices);
        m_World.Step(3);

        Assert.Same(firstVoice, secondVoice);
        Assert.NotEqual(firstId, secondVoice.Id);
        Assert.Same(second, secondVoice.Source);
        Assert.Equal(0.5f * AudioRenderer.Headroom, m_Output.LastFrame[0], 3);
    }

    [Fact]
    public void PlayingAndMixingSoundsOneAfterAnotherAllocatesNothingOnceWarmedUp()
    {
        using var world = TestWorld.Create();
        var mix = world.World.GetSystem<AudioSystem>().Renderer;
        var frame = new float[Rate / 60 * AudioRenderer.Channels];
        var source = Source(0.02f, 0.5f);
        void PlayToTheEnd()
        {
            source.Play();
            while (source.IsPlaying)
            {
                world.Step();
                mix.Render(frame);
            }
            world.Step();
            mix.Render(frame);
        }
        for (var i = 0; i < 5; i++)
            PlayToTheEnd();

        // The least of a few rounds: the runtime may allocate once on its own (compiling a method again), a sound never.
        var least = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 20; i++)
                PlayToTheEnd();
            least = System.Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
    }
}
