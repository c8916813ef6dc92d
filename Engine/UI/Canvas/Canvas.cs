namespace Engine;

/// <summary>
/// The root of a piece of UI. A root canvas in screen space spans the screen (its size is the screen over the
/// scale factor); a nested canvas draws inline with its parent unless it overrides the sorting. Disabling a
/// canvas hides its whole subtree, nested canvases included, while the objects stay active.
/// </summary>
[RequireComponent(typeof(RectTransform))]
public class Canvas : Behaviour
{
    private float m_ScaleFactor = 1f;

    internal int RegistrationIndex;

    public RenderMode RenderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    /// <summary>Higher draws later (on top) among canvases drawn in the same pass.</summary>
    public int SortingOrder { get; set; }

    /// <summary>A nested canvas with this set draws by its own <see cref="SortingOrder"/> instead of inline.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Screen pixels per canvas unit of a root screen-space canvas; a <see cref="CanvasScaler"/> sets it.</summary>
    public float ScaleFactor
    {
        get => m_ScaleFactor;
        set
        {
            if (!(value > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), "A canvas scale factor must be positive.");
            m_ScaleFactor = value;
        }
    }

    /// <summary>
    /// The camera a screen-space-camera canvas sits in front of, or the camera a world-space canvas is hit through
    /// (the main camera when none is set).
    /// </summary>
    public Camera WorldCamera { get; set; }

    /// <summary>How far in front of its camera a screen-space-camera canvas sits.</summary>
    public float PlaneDistance { get; set; } = 100f;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>No canvas above this one.</summary>
    public bool IsRootCanvas => FindParentCanvas(Transform.Parent) == null;

    /// <summary>The topmost canvas of this one's hierarchy (itself when it is a root).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var above = FindParentCanvas(Transform.Parent); above != null; above = FindParentCanvas(above.Transform.Parent))
                root = above;
            return root;
        }
    }

    /// <summary>Drawn in screen space: its root is an overlay or screen-space-camera canvas.</summary>
    public bool IsScreenSpace => RootCanvas.RenderMode != RenderMode.WorldSpace;

    protected override void OnEnable() => CanvasSystem.Current.AddCanvas(this);

    protected override void OnDisable() => CanvasSystem.Current.RemoveCanvas(this);

    internal static Canvas FindParentCanvas(Transform from)
    {
        for (var t = from; t != null; t = t.Parent)
        {
            var canvas = t.GameObject.GetComponent<Canvas>();
            if (canvas != null)
                return canvas;
        }
        return null;
    }
}
