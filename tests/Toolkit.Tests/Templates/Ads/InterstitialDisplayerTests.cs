using Brelvik.Controls;
using Brelvik.Templates.Core;
using Brelvik.Templates.Level;
using Engine;
using Engine.Testing;
using Toolkit.Tests.GameTemplates.Data;
using Toolkit.Tests.MobileToolkit.Ads;

namespace Toolkit.Tests.GameTemplates.Ads;

public class InterstitialDisplayerTests : AdManagerFixture
{
    public override void Dispose()
    {
        ControlManager.Instance.ReleaseLock(BaseAdDisplayer.LOCK);
        base.Dispose();
    }

    private int Shows => Platform.Interstitial.Calls.Count(call => call.StartsWith("show"));

    private static bool Locked => ControlManager.Instance.Locked;

    /// <summary>Ads started with a loaded interstitial, a record at <paramref name="level"/> and the scene's displayer.</summary>
    private T StartScene<T>(int level = 5, bool loaded = true) where T : BaseAdDisplayer
    {
        var record = Save.Load<TestRecord>();
        record.Level = level;
        Save.Store(record);
        _ = new GameObject("Data", typeof(TestDataManager));
        StartAds();
        if (loaded)
            LoadAll();
        return new GameObject("Displayer", typeof(T)).GetComponent<T>();
    }

    [Fact]
    public void AnAcceptedRequestLocksInputAtOnceAndShowsAfterTheDelayThenUnlocks()
    {
        StartScene<BaseAdDisplayer>();

        BaseAdDisplayer.RequestAd();
        Assert.True(Locked);

        m_World.Step(58);
        Assert.Equal(0, Shows);
        Assert.True(Locked);

        m_World.Step(3);
        Assert.Equal(1, Shows);
        Assert.False(Locked);
    }

    [Fact]
    public void WithoutLockingNoLockIsTakenAndTheShowStillFollowsTheDelay()
    {
        StartScene<BaseAdDisplayer>().m_LockInputsBeforeAd = false;

        BaseAdDisplayer.RequestAd();
        Assert.False(Locked);
        m_World.Step(58);
        Assert.Equal(0, Shows);
        m_World.Step(3);
        Assert.Equal(1, Shows);
    }

    [Fact]
    public void ARequestTheAdManagerWouldRefuseTakesNoLockAndShowsNothing()
    {
        StartScene<BaseAdDisplayer>(loaded: false);

        BaseAdDisplayer.RequestAd();
        m_World.Step(90);

        Assert.False(Locked);
        Assert.Equal(0, Shows);
    }

    [Fact]
    public void WithoutAnAdPlatformItWarnsAndTakesNoLock()
    {
        StartScene<BaseAdDisplayer>();
        m_Settings.MainAdPlatformClassName = "NoSuchPlatform";
        using var log = new TestLog();

        BaseAdDisplayer.RequestAd();

        Assert.False(Locked);
        Assert.Single(log.Messages(LogSeverity.Warning), "<color=red>[AdDisplayer] ADS ARE NOT SET UP </color>");
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void TheLevelDisplayerKeepsTheFirstLevelsFreeOfInterstitials(int level, int shows)
    {
        StartScene<AdDisplayer>(level);

        BaseAdDisplayer.RequestAd();
        m_World.Step(90);

        Assert.Equal(shows, Shows);
        Assert.False(Locked);
    }

    [Fact]
    public void ADisplayerDestroyedDuringTheWaitReleasesTheLockAndShowsNothing()
    {
        var displayer = StartScene<BaseAdDisplayer>();
        BaseAdDisplayer.RequestAd();
        m_World.Step(10);

        EngineObject.Destroy(displayer.GameObject);
        m_World.Step(90);

        Assert.False(Locked);
        Assert.Equal(0, Shows);
    }

    [Fact]
    public void ARequestWithoutADisplayerInTheSceneIsIgnoredWithAWarning()
    {
        using var log = new TestLog();

        BaseAdDisplayer.RequestAd();

        Assert.Contains(log.Messages(LogSeverity.Warning), m => m.StartsWith("[AdDisplayer]"));
        Assert.False(Locked);
    }
}
