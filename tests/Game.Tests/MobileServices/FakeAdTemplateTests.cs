using Brelvik.MobileToolkit.Ads.EditorFakeAds;
using Content.MobileServices;
using Engine;
using Engine.Testing;

namespace Game.Tests.MobileServices;

/// <summary>The game's fake-ad templates carry the buttons the fake ad platform wires.</summary>
public class FakeAdTemplateTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();

    public FakeAdTemplateTests() => FakeAdsContent.Register();

    public void Dispose() => m_World.Dispose();

    [Theory]
    [InlineData(FakeAdTemplateNames.INTERSTITIAL, new[] { FakeAdTemplateNames.CLOSE_BUTTON })]
    [InlineData(FakeAdTemplateNames.REWARDED, new[] { FakeAdTemplateNames.CLOSE_BUTTON, FakeAdTemplateNames.REWARD_BUTTON })]
    public void FullScreenTemplatesHaveARootButtonAndTheirNamedButtons(string template, string[] buttons)
    {
        var ad = Resources.Load<GameObject>(template);

        Assert.NotNull(ad.GetComponent<Button>());
        foreach (var name in buttons)
            Assert.NotNull(ad.Transform.Find(name)?.GetComponent<Button>());
    }

    [Fact]
    public void TheBannerTemplateHasAButton()
    {
        var banner = Resources.Load<GameObject>(FakeAdTemplateNames.BANNER);

        Assert.NotNull(banner.GetComponentInChildren<Button>(true));
    }
}
