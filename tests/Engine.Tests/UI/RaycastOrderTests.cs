/*
 * Checks which graphics lie under a screen point and in what order, front to back. The constructor
 * makes two overlapping images on separate canvases, and tests then change the sorting, groups,
 * masks or render modes and ask again through Hits. Hits calls the event system's raycast
 * directly, so those tests need no input and no world step. The last two send pointer presses
 * instead, to check what the event system reports.
 */
using System.Numerics;

namespace Engine.Tests.UI;

/// <summary>Two full-size images at the screen's centre, on a back canvas (sort 0) and a front canvas (sort 5).</summary>
public class RaycastOrderTests : IDisposable
{
    private static readonly Vector2 s_Centre = new(270f, 480f);

    private readonly UIScene m_Scene = new();
    private readonly EventSystem m_EventSystem;
    private readonly Canvas m_Back;
    private readonly Canvas m_Front;
    private readonly Image m_BackImage;
    private readonly Image m_FrontImage;

    public RaycastOrderTests()
    {
        m_EventSystem = m_Scene.EventSystem();
        m_Back = m_Scene.Canvas("back");
        m_Front = m_Scene.Canvas("front", sortingOrder: 5);
        // Both images cover 100 to each side of the centre, so a ray there meets both and the
        // result shows their order.
        m_BackImage = m_Scene.Add<Image>("back image", m_Back, Vector2.Zero, new Vector2(200f, 200f));
        m_FrontImage = m_Scene.Add<Image>("front image", m_Front, Vector2.Zero, new Vector2(200f, 200f));
    }

    public void Dispose() => m_Scene.Dispose();

    /// <summary>
    /// Returns the names of the objects hit, the frontmost first, at the centre unless a point is
    /// given. Each call uses a new list, so results can be compared before and after a change.
    /// </summary>
    private string[] Hits(Vector2? at = null)
    {
        var results = new List<RaycastResult>();
        m_EventSystem.RaycastAll(at ?? s_Centre, results);
        return results.Select(r => r.GameObject.Name).ToArray();
    }

    [Fact]
    public void HigherSortingOrderIsHitFirst()
    {
        Assert.Equal(new[] { "front image", "back image" }, Hits());
        m_Back.SortingOrder = 10;
        Assert.Equal(new[] { "back image", "front image" }, Hits());
    }

    [Fact]
    public void ACanvasGroupThatStopsBlockingLetsThePointerThroughWhileATransparentOneStillBlocks()
    {
        var group = m_Front.GameObject.AddComponent<CanvasGroup>();
        // Being fully transparent does not matter to the raycast; only BlocksRaycasts does.
        group.Alpha = 0f;
        Assert.Equal("front image", Hits()[0]);

        group.BlocksRaycasts = false;
        Assert.Equal(new[] { "back image" }, Hits());

        var inner = m_FrontImage.GameObject.AddComponent<CanvasGroup>();
        // The inner group blocks by default, but the outer one above it would still win. Ignoring
        // the parents makes the image hit again.
        inner.IgnoreParentGroups = true;
        Assert.Equal("front image", Hits()[0]);
    }

    [Fact]
    public void GraphicsThatAreNotRaycastTargetsOrNotUnderARaycasterAreNotHit()
    {
        m_FrontImage.RaycastTarget = false;
        Assert.Equal(new[] { "back image" }, Hits());
        // The back image is still a raycast target, but without its canvas's raycaster it is not
        // looked at.
        m_Back.GetComponent<GraphicRaycaster>().Enabled = false;
        Assert.Empty(Hits());
    }

    [Fact]
    public void LaterSiblingsAreOnTopAndChildrenOverTheirParents()
    {
        var child = m_Scene.Add<Image>("child", m_FrontImage, Vector2.Zero, new Vector2(50f, 50f));
        var sibling = m_Scene.Add<Image>("sibling", m_Front, Vector2.Zero, new Vector2(100f, 100f));
        Assert.Equal(new[] { "sibling", "child", "front image", "back image" }, Hits());
        // At 80 from the centre the child (25 to each side) and the sibling (50) are missed, while
        // the two large images are still hit.
        Assert.Equal(new[] { "front image", "back image" }, Hits(s_Centre + new Vector2(80f, 0f)));
        // As first sibling it is drawn before the front image, and so falls behind that image and
        // its child.
        sibling.Transform.SetAsFirstSibling();
        Assert.Equal(new[] { "child", "front image", "sibling", "back image" }, Hits());
    }

    [Fact]
    public void ADisabledNestedCanvasHidesItsSubtreeAndAnOverridingOneSortsOnItsOwn()
    {
        var nested = m_Scene.Rect("nested", m_Back, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, null, typeof(Canvas)).GetComponent<Canvas>();
        m_Scene.Add<Image>("popup", nested, Vector2.Zero, new Vector2(50f, 50f));
        // Without its own sorting the nested canvas keeps its place in the back canvas: over the
        // back image, but under the front canvas.
        Assert.Equal(new[] { "front image", "popup", "back image" }, Hits());

        nested.OverrideSorting = true;
        nested.SortingOrder = 20;
        Assert.Equal(new[] { "popup", "front image", "back image" }, Hits());

        // The popup goes with its canvas, while the back image on the parent canvas is still hit.
        nested.Enabled = false;
        Assert.Equal(new[] { "front image", "back image" }, Hits());
    }

    [Fact]
    public void AMaskLetsItsChildrenBeHitOnlyInsideIt()
    {
        // The mask covers the 100 to the left of the screen's centre, up to the centre itself.
        var mask = m_Scene.Rect("mask", m_Front, new Vector2(0.5f), new Vector2(0.5f), new Vector2(-50f, 0f), new Vector2(100f, 400f), null, typeof(RectMask));
        m_FrontImage.Transform.SetParent(mask, false);
        // The image is now placed relative to the mask, whose middle is 50 left of the centre, so
        // 50 to the right puts it back where it was.
        m_FrontImage.RectTransform.AnchoredPosition = new Vector2(50f, 0f);
        Assert.Equal("front image", Hits(s_Centre - new Vector2(20f, 0f))[0]);
        // This point is inside the image but outside the mask, so the ray passes on to the back
        // canvas.
        Assert.Equal(new[] { "back image" }, Hits(s_Centre + new Vector2(20f, 0f)));
    }

    [Fact]
    public void OverlaysAreOverCameraCanvasesWhateverTheirOrder()
    {
        m_Back.RenderMode = RenderMode.ScreenSpaceOverlay;
        m_Front.RenderMode = RenderMode.ScreenSpaceCamera;
        // The overlay wins although its sorting order is 0 against 5.
        Assert.Equal(new[] { "back image", "front image" }, Hits());
    }

    [Fact]
    public void AWorldCanvasIsHitThroughTheMainCamera()
    {
        // The tag is what makes this the main camera; the world canvas is given no camera of its
        // own.
        var camera = new GameObject("camera", typeof(Camera)) { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var world = m_Scene.Canvas("world");
        world.RenderMode = RenderMode.WorldSpace;
        world.RectTransform.SizeDelta = new Vector2(2f, 2f);
        // The canvas covers x -1 to 1 and y 2 to 4 in the world, and the bar is stretched over all
        // of it.
        world.RectTransform.Position = new Vector3(0f, 3f, 0f);
        var bar = m_Scene.Rect("bar", world, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, null, typeof(Image));
        // The screen canvases would also answer at these points, so their images are taken out of
        // the raycast.
        m_FrontImage.RaycastTarget = false;
        m_BackImage.RaycastTarget = false;

        // Goes from a world point within the bar to the screen point that the raycast expects. The
        // screen's centre looks at the world's origin, below the bar, and so hits nothing.
        var above = camera.GetComponent<Camera>().WorldToScreenPoint(new Vector3(0.5f, 3.5f, 0f));
        Assert.Equal(new[] { "bar" }, Hits(new Vector2(above.X, above.Y)));
        Assert.Empty(Hits());
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(bar, new Vector2(above.X, above.Y)));
    }

    [Fact]
    public void ThePointerIsOverUIOnlyWhileItIsOverAGraphic()
    {
        // The images start at 270 - 100 = 170, so this press is over no graphic.
        m_Scene.Press(new Vector2(10f, 10f));
        Assert.False(m_EventSystem.IsPointerOverUI(0));
        m_Scene.Move(s_Centre);
        Assert.True(m_EventSystem.IsPointerOverUI(0));
        Assert.True(m_EventSystem.IsPointerOverUI());
        m_Scene.Release();
        // As with the exit event, the released pointer is dropped only in the next step.
        m_Scene.World.Step();
        Assert.False(m_EventSystem.IsPointerOverUI());
    }

    [Fact]
    public void WithoutAnEventSystemNothingIsOverUI()
    {
        m_EventSystem.GameObject.SetActive(false);
        // The press has to run through without an event system, and Current stays null afterwards.
        m_Scene.Press(s_Centre);
        Assert.Null(EventSystem.Current);
    }
}
