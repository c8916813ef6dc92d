using Brelvik.Widgets;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Widgets.UI;

public sealed class CanvasBannerMessageTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();
    private readonly CanvasBannerMessage m_Banner;
    private readonly Image m_Image;
    private readonly RichTextLabel m_Label;

    public CanvasBannerMessageTests()
    {
        var root = new GameObject("Banner", typeof(RectTransform));
        var image = new GameObject("Image", typeof(RectTransform), typeof(Image));
        image.Transform.SetParent(root.Transform, false);
        image.Transform.LocalPosition = new System.Numerics.Vector3(0f, -1600f, 0f);
        var label = new GameObject("Label", typeof(RectTransform), typeof(RichTextLabel));
        label.Transform.SetParent(image.Transform, false);
        m_Banner = root.AddComponent<CanvasBannerMessage>();
        m_Image = image.GetComponent<Image>();
        m_Label = label.GetComponent<RichTextLabel>();
    }

    public void Dispose() => m_World.Dispose();

    private float BannerY => m_Image.Transform.LocalPosition.Y;

    [Fact]
    public void BannerSlidesUpStaysFadesAndDropsOutOfView()
    {
        Assert.Same(m_Banner, CanvasBannerMessage.Instance);
        CanvasBannerMessage.Instance.ShowMessage("Not enough coins");
        Assert.Equal("Not enough coins", m_Label.Text);

        m_World.StepSeconds(0.5f);
        Assert.Equal(0f, BannerY, 3);
        Assert.Equal(1f, m_Image.Color.A);
        Assert.Equal(1f, m_Label.Color.A);

        m_World.StepSeconds(0.9f);
        Assert.InRange(m_Label.Color.A, 0.05f, 0.95f);
        Assert.Equal(0f, BannerY, 3);

        m_World.StepSeconds(0.5f);
        Assert.Equal(0f, m_Label.Color.A);
        Assert.Equal(0f, m_Image.Color.A);
        Assert.Equal(-1600f, BannerY);
    }

    [Fact]
    public void MessageDuringTheAnimationIsDroppedAndTheNextOneAfterItShows()
    {
        m_Banner.ShowMessage("Not enough coins");
        m_World.StepSeconds(0.5f);

        m_Banner.ShowMessage("The board is full, try to merge");
        Assert.Equal("Not enough coins", m_Label.Text);

        m_World.StepSeconds(1.5f);
        m_Banner.ShowMessage("The board is full, try to merge");
        Assert.Equal("The board is full, try to merge", m_Label.Text);
        Assert.Equal(1f, m_Label.Color.A);
    }

    [Fact]
    public void ResetAnimationRestartsTheSlideWithTheNewText()
    {
        m_Banner.m_ResetAnimationOnStart = true;
        m_Banner.ShowMessage("Not enough coins");
        m_World.StepSeconds(1.2f);

        m_Banner.ShowMessage("No video available");
        Assert.Equal("No video available", m_Label.Text);
        Assert.Equal(-1600f, BannerY);
        Assert.Equal(1f, m_Label.Color.A);
        Assert.Equal(1f, m_Image.Color.A);

        m_World.StepSeconds(0.6f);
        Assert.Equal(0f, BannerY, 3);
        Assert.Equal(1f, m_Label.Color.A);
    }

    [Fact]
    public void GivenFadeDurationReplacesTheDefaultForThatMessage()
    {
        m_Banner.ShowMessage("Not enough coins", 0.25f);
        m_World.StepSeconds(1.35f);
        Assert.Equal(0f, m_Label.Color.A);
        Assert.Equal(-1600f, BannerY);
    }
}
