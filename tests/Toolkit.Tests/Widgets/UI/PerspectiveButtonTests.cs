using System.Numerics;
using Brelvik.Widgets;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Widgets.UI;

public sealed class PerspectiveButtonTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();
    private readonly PointerEventData m_Pointer = new(null);

    public void Dispose() => m_World.Dispose();

    private static RectTransform Rect(string name, Transform parent, params Type[] components)
    {
        var go = new GameObject(name, [typeof(RectTransform), .. components]);
        go.Transform.SetParent(parent, false);
        return (RectTransform)go.Transform;
    }

    [Fact]
    public void PressSinksBodyAndElementsByTheShadowDistanceAndReleaseRestoresThem()
    {
        var root = new GameObject("Button", typeof(RectTransform));
        root.SetActive(false);
        var body = Rect("Body", root.Transform, typeof(Image), typeof(Shadow));
        body.LocalPosition = new Vector3(0f, 10f, 0f);
        var fill = Rect("ShadowFill", root.Transform, typeof(Image));
        var outline = Rect("Outline", root.Transform);
        outline.SizeDelta = new Vector2(100f, 50f);
        var label = Rect("Label", root.Transform);
        label.LocalPosition = new Vector3(5f, 12f, 0f);
        var shadow = body.GetComponent<Shadow>();
        shadow.EffectDistance = new Vector2(0f, -8f);

        var button = root.AddComponent<PerspectiveButton>();
        button.m_Body = body;
        button.m_Background = body.GetComponent<Image>();
        button.m_Shadow = shadow;
        button.m_ShadowFill = fill.GetComponent<Image>();
        button.m_Outline = outline;
        button.m_Elements = [label];
        root.SetActive(true);
        m_World.Step();

        Assert.Equal(-8f, button.m_Height);
        Assert.Equal(8f, fill.SizeDelta.Y);
        Assert.Equal(new Vector3(0f, -4f, 0f), fill.LocalPosition);

        var trigger = root.GetComponent<ButtonEventTrigger>();
        trigger.OnPointerDown(m_Pointer);
        Assert.Equal(new Vector3(0f, 2f, 0f), body.LocalPosition);
        Assert.Equal(new Vector3(5f, 4f, 0f), label.LocalPosition);
        Assert.Equal(42f, outline.SizeDelta.Y);
        Assert.False(shadow.Enabled);
        Assert.False(fill.GetComponent<Image>().Enabled);

        trigger.OnPointerUp(m_Pointer);
        Assert.Equal(new Vector3(0f, 10f, 0f), body.LocalPosition);
        Assert.Equal(new Vector3(5f, 12f, 0f), label.LocalPosition);
        Assert.Equal(50f, outline.SizeDelta.Y);
        Assert.True(shadow.Enabled);
        Assert.True(fill.GetComponent<Image>().Enabled);
    }

    [Fact]
    public void WithoutBodyItRemovesItself()
    {
        var root = new GameObject("Button", typeof(RectTransform));
        root.AddComponent<PerspectiveButton>();
        m_World.Step();
        Assert.Null(root.GetComponent<PerspectiveButton>());
        Assert.Null(root.GetComponent<ButtonEventTrigger>());
    }
}
