using Brelvik.Audio;
using Content.Audio;
using Content.Game.Audio;
using Engine;
using Engine.Testing;

namespace Game.Tests.SoundEvents;

public class SoundEventsAssetTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();

    public SoundEventsAssetTests()
    {
        GameAudio.Register();
        AudioEventsAsset.Register();
    }

    public void Dispose() => m_World.Dispose();

    [Fact]
    public void ARecordCarriesItsTypeVolumeCapAndAutoPitch()
    {
        var events = Resources.Load<AudioEventsData>(AudioEventsAsset.ResourceName).Events;

        var coins = events["CurrencyReached"];
        Assert.Equal((SoundType.SoundEffect, 0.4f, 4), (coins.SoundType, coins.Volume, coins.MaxSoundCount));
        Assert.Equal((true, 0.04f, 0.6f, 1.5f), (coins.AutoPitchEnabled, coins.PitchIncrement, coins.PitchResetDelay, coins.MaxPitch));
        Assert.False(events["Win"].AutoPitchEnabled);
        Assert.Same(Resources.Load<AudioClip>("sfx_Win"), events["Win"].Clips[0]);
    }

    [Fact]
    public void AnUnreadableEventsFileIsReportedOnceAndEveryEventPlaysItsClipWithDefaultSettings()
    {
        using var log = new TestLog();
        Resources.Register(AudioEventsAsset.FileName, () => new TextAsset("AudioEvents", "{ \"Events\": [ {\"Name\": "));

        var events = Resources.Load<AudioEventsData>(AudioEventsAsset.ResourceName).Events;

        Assert.Equal(Enum.GetValues<tamsori.KLX.AudioEvents>().Length - 1, events.Count);
        Assert.Equal(SoundType.Ambience, events["BGM"].SoundType);
        Assert.Equal(SoundType.SoundEffect, events["Win"].SoundType);
        Assert.Same(Resources.Load<AudioClip>("sfx_Win"), events["Win"].Clips[0]);
        Assert.Contains("[AudioEvents] The file Data/AudioEvents cannot be read", Assert.Single(log.Messages(LogSeverity.Error)));
    }
}
