/*
 * Builds marked objects in a fresh TestWorld and checks what flipping HideEntityCheat.ToggleUI
 * does to them. A test attaches a marker through Mark, steps the world so that the marker can act
 * on its flags, then toggles and compares. The order of marking and toggling matters: one test
 * switches off first to cover elements that appear while hidden. Both the switch and the
 * development-build flag are static, so the constructor sets the flag and Dispose puts both back
 * for the next test.
 */
using Brelvik.Cheats;
using Engine;
using Engine.Testing;

namespace Game.Tests.DevTools;

/// <summary>The hidden-elements switch hides and shows the marked parts of elements together.</summary>
public class HiddenElementsTests : IDisposable
{
    /// <summary>
    /// Four different channels, none of them 0 or 1, so a restore that returned just the alpha, or
    /// left white behind, would fail the comparison.
    /// </summary>
    private static readonly Color Shown = new(0.2f, 0.4f, 0.6f, 0.8f);
    /// <summary>
    /// Hiding swaps the whole colour for white at alpha 0 instead of just lowering the alpha.
    /// </summary>
    private static readonly Color Hidden = new(1f, 1f, 1f, 0f);

    private readonly TestWorld m_World = TestWorld.Create();

    public HiddenElementsTests() => Application.IsDevelopmentBuild = true;

    public void Dispose()
    {
        // Runs before the world is disposed, while hidden elements still exist; a test that ended
        // switched off would otherwise pass that state on.
        HideEntityCheat.ToggleUI(true);
        Application.IsDevelopmentBuild = false;
        m_World.Dispose();
    }

    private HideEntityCheat Mark(GameObject element, Action<HideEntityCheat> tick)
    {
        var mark = element.AddComponent<HideEntityCheat>();
        // Called before the flags are ticked, so the tests step the world afterwards and only then
        // rely on them.
        mark.CheckComponent();
        tick(mark);
        return mark;
    }

    private Image MarkedImage()
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas));
        var image = new GameObject("Image", typeof(RectTransform)).AddComponent<Image>();
        image.Transform.SetParent(canvas.Transform, false);
        image.Color = Shown;
        Mark(image.GameObject, m => m.m_HideGraphics = true);
        return image;
    }

    [Fact]
    public void OutsideDevelopmentBuildsTheMarkerRemovesItselfAndAddsNoHider()
    {
        // Undoes the constructor's setting before the marker is added, because the marker has to
        // meet the flag already cleared.
        Application.IsDevelopmentBuild = false;
        var image = MarkedImage();
        m_World.Step(2);
        HideEntityCheat.ToggleUI(false);

        Assert.False(image.GetComponent<HideEntityCheat>());
        Assert.Null(image.GetComponent<CheatHider_Graphics>());
        Assert.Equal(Shown, image.Color);
    }

    [Fact]
    public void AMarkedImageTurnsWhiteAndTransparentAndGetsItsColourBack()
    {
        var image = MarkedImage();
        m_World.Step(2);

        HideEntityCheat.ToggleUI(false);
        Assert.Equal(Hidden, image.Color);
        HideEntityCheat.ToggleUI(true);
        Assert.Equal(Shown, image.Color);
    }

    [Fact]
    public void AnObjectHiddenWholeAndByCanvasComesBackWithBoth()
    {
        var element = new GameObject("Panel", typeof(RectTransform), typeof(Canvas));
        Mark(element, m =>
        {
            m.m_HideSceneObject = true;
            m.m_HideCanvas = true;
        });
        m_World.Step(2);

        HideEntityCheat.ToggleUI(false);
        Assert.False(element.ActiveSelf);
        Assert.False(element.GetComponent<Canvas>().Enabled);
        HideEntityCheat.ToggleUI(true);
        Assert.True(element.ActiveSelf);
        Assert.True(element.GetComponent<Canvas>().Enabled);
    }

    [Fact]
    public void ElementsMarkedWhileTheSwitchIsOffStartHiddenAndShowWhenItTurnsOn()
    {
        // With the switch already off, no later toggle can do the hiding; the markers must apply
        // the current state themselves.
        HideEntityCheat.ToggleUI(false);
        var line = new GameObject("Line").AddComponent<LineRenderer>();
        Mark(line.GameObject, m => m.m_HideLineRenderer = true);
        var sprite = new GameObject("Sprite").AddComponent<SpriteRenderer>();
        sprite.Color = Shown;
        Mark(sprite.GameObject, m =>
        {
            m.m_HideSceneObject = true;
            m.m_HideSpriteRenderer = true;
        });
        m_World.Step(3);

        Assert.False(line.Enabled);
        Assert.False(sprite.GameObject.ActiveSelf);
        HideEntityCheat.ToggleUI(true);
        Assert.True(line.Enabled);
        Assert.True(sprite.GameObject.ActiveSelf);
        // The sprite was marked two ways, so reactivating its object is not enough: its colour
        // must return as well.
        Assert.Equal(Shown, sprite.Color);
    }

    [Fact]
    public void APartTickedForHidingThatTheObjectLacksIsNeverTouched()
    {
        var element = new GameObject("Plain");
        var mark = Mark(element, m => m.m_HideMeshRenderer = true);
        m_World.Step(2);

        HideEntityCheat.ToggleUI(false);
        // A ticked flag alone makes no entry: the object has no mesh renderer, so there is nothing
        // to hide or restore.
        Assert.Empty(mark.m_CheatHiderDictionary);
        Assert.True(element.ActiveSelf);
    }
}
