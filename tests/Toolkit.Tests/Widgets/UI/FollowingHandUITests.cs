using System.Numerics;
using Brelvik.Widgets;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Widgets.UI;

public sealed class FollowingHandUITests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();
    private readonly FollowingHandUI m_Hand;
    private readonly Image m_Image;

    public FollowingHandUITests()
    {
        var root = new GameObject("FollowingHand", typeof(RectTransform));
        var image = new GameObject("Hand", typeof(RectTransform), typeof(Image));
        image.Transform.SetParent(root.Transform, false);
        m_Image = image.GetComponent<Image>();
        m_Image.Enabled = false;
        m_Hand = root.AddComponent<FollowingHandUI>();
        m_Hand.m_AutoActive = false;
        m_Hand.m_HandParentTransform = root.Transform;
        m_Hand.m_HandImage = m_Image;
        m_World.Step();
    }

    public void Dispose() => m_World.Dispose();

    [Fact]
    public void PressShowsTheHandAtTheFingerAndItFollows()
    {
        m_Hand.NotifyInputPressed(0, new Vector2(100f, 200f), 0f);
        Assert.True(m_Image.Enabled);
        Assert.Equal(new Vector3(100f, 200f, 0f), m_Hand.Transform.Position);

        m_World.StepSeconds(0.3f);
        Assert.Equal(1f, m_Image.Color.A);
        Assert.Equal(Vector3.One, m_Image.Transform.LocalScale);

        m_Hand.NotifyInputMoved(0, new Vector2(150f, 210f), new Vector2(50f, 10f), 0.3f);
        Assert.Equal(new Vector3(150f, 210f, 0f), m_Hand.Transform.Position);
    }

    [Fact]
    public void QuickReleaseLeavesTheHandHiddenTransparentAndScaledToZero()
    {
        m_Hand.NotifyInputPressed(0, new Vector2(100f, 200f), 0f);
        m_World.Step(2);
        m_Hand.NotifyInputReleased(0, new Vector2(100f, 200f), 0.03f);

        m_World.StepSeconds(0.25f);

        Assert.False(m_Image.Enabled);
        Assert.Equal(0f, m_Image.Color.A);
        Assert.Equal(Vector3.Zero, m_Image.Transform.LocalScale);
    }

    [Fact]
    public void PressBeforeThePendingHideKeepsTheHandShown()
    {
        m_Hand.NotifyInputPressed(0, new Vector2(10f, 10f), 0f);
        m_Hand.NotifyInputReleased(0, new Vector2(10f, 10f), 0f);
        m_World.StepSeconds(0.1f);
        m_Hand.NotifyInputPressed(0, new Vector2(20f, 20f), 0.1f);

        m_World.StepSeconds(0.4f);

        Assert.True(m_Image.Enabled);
        Assert.Equal(1f, m_Image.Color.A);
    }

    [Fact]
    public void FrozenAxisKeepsThePressCoordinate()
    {
        m_Hand.m_FreezeYPosition = true;
        m_Hand.NotifyInputPressed(0, new Vector2(10f, 300f), 0f);
        m_Hand.NotifyInputHeld(0, new Vector2(40f, 500f), 0.1f);
        Assert.Equal(new Vector3(40f, 300f, 0f), m_Hand.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DestroyingTheHandUnregistersItOnlyWhenItRegistered(bool registered)
    {
        using var log = new TestLog();
        if (registered)
            FollowingHandUI.ActiveFollowingHand(true);

        EngineObject.DestroyImmediate(m_Hand.GameObject);
        Brelvik.Controls.ControlManager.Instance.NotifyInputPressed(0, new Vector2(10f, 10f), 0f);

        Assert.Empty(log.AtLeast(LogSeverity.Warning));
    }
}
