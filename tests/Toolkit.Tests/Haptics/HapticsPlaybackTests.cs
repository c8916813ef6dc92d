using Brelvik.Haptics;
using Engine.Testing;
using Sdks.Haptics;

namespace Toolkit.Tests.Haptics;

public class HapticsPlaybackTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();
    private readonly HapticsManager m_Manager;

    public HapticsPlaybackTests()
    {
        HapticsDevice.Reset();
        m_Manager = m_World.Object("Haptics", typeof(HapticsManager)).GetComponent<HapticsManager>();
    }

    public void Dispose()
    {
        HapticsDevice.Reset();
        m_World.Dispose();
    }

    public static TheoryData<HapticPattern> Patterns() => new(Enum.GetValues<HapticPattern>().Where(p => p != HapticPattern.None));

    [Theory]
    [MemberData(nameof(Patterns))]
    public void WithoutPatternSupportEveryPatternIsOnePlainVibration(HapticPattern pattern)
    {
        HapticsManager.Haptics(pattern);

        Assert.Equal(new[] { new HapticsCall(HapticsCallKind.Vibration) }, HapticsDevice.Calls);
    }

    [Theory]
    [MemberData(nameof(Patterns))]
    public void WithPatternSupportThePatternPlaysWithoutThePackageFallbackOrRumble(HapticPattern pattern)
    {
        HapticsDevice.SupportsPatterns = true;

        HapticsManager.Haptics(pattern);

        var call = Assert.Single(HapticsDevice.Calls);
        Assert.Equal(new HapticsCall(HapticsCallKind.Pattern, (HapticsPatternKind)(int)pattern, false, false), call);
        Assert.Equal(pattern.ToString(), call.Pattern.ToString());
    }

    [Fact]
    public void TheDefaultPatternIsALightImpact()
    {
        HapticsDevice.SupportsPatterns = true;

        HapticsManager.Haptics();

        Assert.Equal(HapticsPatternKind.LightImpact, Assert.Single(HapticsDevice.Calls).Pattern);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NoneAndDisabledHapticsNeverReachTheDevice(bool supportsPatterns)
    {
        HapticsDevice.SupportsPatterns = supportsPatterns;

        HapticsManager.Haptics(HapticPattern.None);
        HapticsManager.HapticsEnabled = false;
        foreach (var pattern in Enum.GetValues<HapticPattern>())
            HapticsManager.Haptics(pattern);

        Assert.Empty(HapticsDevice.Calls);
        Assert.False(m_Manager.m_HapticsEnabled);
    }

    [Fact]
    public void TheFlagStartsOnLivesInTheScenesManagerOnlyAndIsOffWithoutOne()
    {
        Assert.True(HapticsManager.HapticsEnabled);
        HapticsManager.HapticsEnabled = false;

        using var next = TestWorld.Create();
        Assert.False(HapticsManager.HapticsEnabled);
        HapticsManager.HapticsEnabled = true;
        HapticsManager.Haptics(HapticPattern.Success);
        Assert.Empty(HapticsDevice.Calls);

        next.Object("Haptics", typeof(HapticsManager));
        Assert.True(HapticsManager.HapticsEnabled);
    }
}
