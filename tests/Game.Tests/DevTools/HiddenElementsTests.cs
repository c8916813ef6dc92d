using Brelvik.Cheats;
using Engine;
using Engine.Testing;

namespace Game.Tests.DevTools;

/// <summary>The hidden-elements switch hides and shows the marked parts of elements together.</summary>
public class HiddenElementsTests : IDisposable
{
    private static readonly Color Shown = new(0.2f, 0.4f, 0.6f, 0.8f);
    private static readonly Color Hidden = new(1f, 1f, 1f, 0f);

    private readonly TestWorld m_World = TestWorld.Create();

    public HiddenElementsTests() => Application.IsDevelopmentBuild = true;

    public void Dispose()
    {
        HideEntityCheat.ToggleUI(true);
        Application.IsDevelopmentBuild = false;
        m_World.Dispose();
    }

    private HideEntityCheat Mark(GameObject element, Action<HideEntityCheat> tick)
    {
        var mark = element.AddComponent<HideEntityCheat>();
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
    public void Outside_development_builds_the_marker_removes_itself_and_adds_no_hider()
    {
        Application.IsDevelopmentBuild = false;
        var image = MarkedImage();
        m_World.Step(2);
        HideEntityCheat.ToggleUI(false);

        Assert.False(image.GetComponent<HideEntityCheat>());
        Assert.Null(image.GetComponent<CheatHider_Graphics>());
        Assert.Equal(Shown, image.Color);
    }

    [Fact]
    public void A_marked_image_turns_white_and_transparent_and_gets_its_colour_back()
    {
        var image = MarkedImage();
        m_World.Step(2);

        HideEntityCheat.ToggleUI(false);
        Assert.Equal(Hidden, image.Color);
        HideEntityCheat.ToggleUI(true);
        Assert.Equal(Shown, image.Color);
    }

    [Fact]
    public void An_object_hidden_whole_and_by_canvas_comes_back_with_both()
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
    public void Elements_marked_while_the_switch_is_off_start_hidden_and_show_when_it_turns_on()
    {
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
        Assert.Equal(Shown, sprite.Color);
    }

    [Fact]
    public void A_part_ticked_for_hiding_that_the_object_lacks_is_never_touched()
    {
        var element = new GameObject("Plain");
        var mark = Mark(element, m => m.m_HideMeshRenderer = true);
        m_World.Step(2);

        HideEntityCheat.ToggleUI(false);
        Assert.Empty(mark.m_CheatHiderDictionary);
        Assert.True(element.ActiveSelf);
    }
}
