using Brelvik.Shop.Core;
using Brelvik.Widgets;
using Engine;
using Toolkit.Tests.MetaScreens;
using Tweener = Brelvik.Tweeners.Tweener;

namespace Toolkit.Tests.Shop;

public sealed class AdsButtonTests : IDisposable
{
    private readonly MetaScene m_Scene = new();
    private readonly GameObject m_Parent;
    private readonly AdsButton m_Button;
    private readonly RewardedAdButton m_Video;

    public AdsButtonTests()
    {
        m_Parent = new GameObject("Panel", typeof(RectTransform));
        var go = MetaScene.Ui("Ads", m_Parent.Transform);
        go.SetActive(false);
        m_Video = go.AddComponent<RewardedAdButton>();
        m_Button = go.AddComponent<AdsButton>();
        m_Button.m_RewardedAdButton = m_Video;
        m_Button.m_ClaimAds = MetaScene.Ui("Claim", go.Transform);
        m_Button.m_NoClaimAds = MetaScene.Ui("NoClaim", go.Transform);
        var loading = MetaScene.Ui("Loading", go.Transform, typeof(Tweener));
        m_Button.m_Loading = loading.GetComponent<Tweener>();
        m_Button.m_Loading.m_AnimationType = Tweener.Type.Scale;
        m_Button.m_Loading.m_AutoStart = Tweener.StartBehaviour.Manual;
        m_Button.m_Loading.m_LoopCount = -1;
        go.SetActive(true);
    }

    public void Dispose() => m_Scene.Dispose();

    [Fact]
    public void TheVisualsFollowTheVideoAndTheWaitingAnimationPlaysWhileNoneIsReady()
    {
        m_Video.OnRewardedAdStatusChanged.Invoke(false);
        Assert.False(m_Button.m_ClaimAds.ActiveSelf);
        Assert.True(m_Button.m_NoClaimAds.ActiveSelf);
        Assert.True(m_Button.m_Loading.IsPlaying);

        m_Video.OnRewardedAdStatusChanged.Invoke(true);
        Assert.True(m_Button.m_ClaimAds.ActiveSelf);
        Assert.False(m_Button.m_NoClaimAds.ActiveSelf);
        Assert.False(m_Button.m_Loading.IsPlaying);
    }

    [Fact]
    public void WhileItsParentIsHiddenOnlyTheVisualsSwitch()
    {
        m_Parent.SetActive(false);
        m_Video.OnRewardedAdStatusChanged.Invoke(false);

        Assert.True(m_Button.m_NoClaimAds.ActiveSelf);
        Assert.False(m_Button.m_Loading.IsPlaying);
    }
}
