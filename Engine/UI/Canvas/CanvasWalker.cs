namespace Engine;

/// <summary>
/// Visits every visible graphic in draw order: canvases drawn with the 3D scene first, then screen-space-camera
/// canvases, then overlays, each pass by sorting order (then by when the canvas was enabled); inside a canvas,
/// in hierarchy order. Inactive objects, disabled graphics and the subtrees of disabled canvases are skipped.
/// </summary>
internal sealed class CanvasWalker
{
    private static readonly Comparison<Canvas> s_DrawOrder = CompareDrawOrder;

    private readonly List<Canvas> m_Batches = new();
    private readonly List<RectMask> m_Masks = new();
    private ICanvasVisitor m_Visitor;

    public void Walk(List<Canvas> canvases, ICanvasVisitor visitor)
    {
        m_Visitor = visitor;
        m_Batches.Clear();
        foreach (var canvas in canvases)
        {
            if (canvas.IsActiveAndEnabled && DrawsOnItsOwn(canvas))
                m_Batches.Add(canvas);
        }
        m_Batches.Sort(s_DrawOrder);
        foreach (var batch in m_Batches)
        {
            m_Masks.Clear();
            var state = InheritedState(batch);
            visitor.BeginBatch(batch, batch.RootCanvas);
            Visit(batch.Transform, state, batchRoot: true);
        }
        m_Visitor = null;
    }

    /// <summary>A root canvas, or a nested one that overrides the sorting and whose canvases above are all enabled.</summary>
    private static bool DrawsOnItsOwn(Canvas canvas)
    {
        var above = Canvas.FindParentCanvas(canvas.Transform.Parent);
        if (above == null)
            return true;
        if (!canvas.OverrideSorting)
            return false;
        for (; above != null; above = Canvas.FindParentCanvas(above.Transform.Parent))
        {
            if (!above.Enabled)
                return false;
        }
        return true;
    }

    private static int CompareDrawOrder(Canvas a, Canvas b)
    {
        var pass = Pass(a.RootCanvas).CompareTo(Pass(b.RootCanvas));
        if (pass != 0)
            return pass;
        var order = a.SortingOrder.CompareTo(b.SortingOrder);
        return order != 0 ? order : a.RegistrationIndex.CompareTo(b.RegistrationIndex);
    }

    private static int Pass(Canvas root) => root.RenderMode switch
    {
        RenderMode.WorldSpace => 0,
        RenderMode.ScreenSpaceCamera => 1,
        _ => 2,
    };

    /// <summary>The groups, masks and raycasters above a batch's canvas, applied root first.</summary>
    private CanvasNodeState InheritedState(Canvas batch)
    {
        var state = new CanvasNodeState(1f, true, false, 0);
        var depth = 0;
        for (var t = batch.Transform.Parent; t != null; t = t.Parent)
            depth++;
        for (var level = depth; level > 0; level--)
        {
            var t = batch.Transform;
            for (var i = 0; i < level; i++)
                t = t.Parent;
            state = Apply(t.GameObject, state);
        }
        return state;
    }

    private void Visit(Transform t, CanvasNodeState state, bool batchRoot)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf)
            return;
        if (!batchRoot)
        {
            var canvas = go.GetComponent<Canvas>();
            if (canvas != null && (!canvas.Enabled || canvas.OverrideSorting))
                return;
        }
        var masksBefore = m_Masks.Count;
        state = Apply(go, state);
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
                m_Visitor.VisitGraphic(graphic, state, m_Masks);
        }
        for (var i = 0; i < t.ChildCount; i++)
            Visit(t.GetChild(i), state, false);
        m_Masks.RemoveRange(masksBefore, m_Masks.Count - masksBefore);
    }

    private CanvasNodeState Apply(GameObject go, CanvasNodeState state)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    state = group.IgnoreParentGroups
                        ? state with { Alpha = group.Alpha, BlocksRaycasts = group.BlocksRaycasts }
                        : state with { Alpha = state.Alpha * group.Alpha, BlocksRaycasts = state.BlocksRaycasts && group.BlocksRaycasts };
                    break;
                case RectMask { IsActiveAndEnabled: true } mask:
                    m_Masks.Add(mask);
                    state = state with { MaskCount = m_Masks.Count };
                    break;
                case GraphicRaycaster { IsActiveAndEnabled: true }:
                    state = state with { HasRaycaster = true };
                    break;
            }
        }
        return state;
    }
}
