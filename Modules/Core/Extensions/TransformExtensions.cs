using System.Numerics;
using Engine;

/// <summary>Transforms and rect transforms: children, paths, layers, scale, position components, edges and pivots.</summary>
public static class TransformExtensions
{
    /// <summary>Destroys every child's object, the last child first: at once when isImmediate, else at the end of the frame.</summary>
    public static void ClearChildren(this Transform transform, bool isImmediate = false)
    {
        for (var i = transform.ChildCount - 1; i >= 0; i--)
        {
            var child = transform.GetChild(i).GameObject;
            if (isImmediate)
                EngineObject.DestroyImmediate(child);
            else
                EngineObject.Destroy(child);
        }
    }

    /// <summary>
    /// Moves every child, the last first, to the transform's own parent keeping its world placement; returns the
    /// children in their former order.
    /// </summary>
    public static Transform[] DeparentChildren(this Transform transform)
    {
        var children = new Transform[transform.ChildCount];
        for (var i = children.Length - 1; i >= 0; i--)
        {
            children[i] = transform.GetChild(i);
            children[i].SetParent(transform.Parent, true);
        }
        return children;
    }

    /// <summary>Makes each of the transforms, in order, a child of this one, keeping its world placement.</summary>
    public static void Reparent(this Transform transform, Transform[] children)
    {
        foreach (var child in children)
            child.SetParent(transform, true);
    }

    /// <summary>"/" + name for a root object, otherwise the parent's path + "/" + name.</summary>
    public static string GetPath(this Transform transform) =>
        transform.Parent == null ? "/" + transform.Name : transform.Parent.GetPath() + "/" + transform.Name;

    /// <summary>Sets the layer of the object and of all its descendants, depth first in child order.</summary>
    public static void SetLayer(this Transform transform, int layer)
    {
        transform.GameObject.Layer = layer;
        for (var i = 0; i < transform.ChildCount; i++)
            transform.GetChild(i).SetLayer(layer);
    }

    /// <summary>Sets the local scale so that the world scale becomes <paramref name="scale"/>.</summary>
    public static void SetGlobalScale(this Transform transform, Vector3 scale)
    {
        transform.LocalScale = Vector3.One;
        transform.LocalScale = scale / transform.LossyScale;
    }

    public static void SetScaleX(this Transform transform, float x) => transform.LocalScale = transform.LocalScale.SetX(x);

    public static void SetScaleY(this Transform transform, float y) => transform.LocalScale = transform.LocalScale.SetY(y);

    public static void SetScaleZ(this Transform transform, float z) => transform.LocalScale = transform.LocalScale.SetZ(z);

    /// <summary>Replaces the x of the world position (space World) or of the local position (space Self).</summary>
    public static void SetPositionX(this Transform transform, float x, Space space = Space.World) =>
        SetPosition(transform, space, 0, x);

    public static void SetPositionY(this Transform transform, float y, Space space = Space.World) =>
        SetPosition(transform, space, 1, y);

    public static void SetPositionZ(this Transform transform, float z, Space space = Space.World) =>
        SetPosition(transform, space, 2, z);

    /// <summary>The left edge: the lower-left offset's x.</summary>
    public static RectTransform SetLeft(this RectTransform rect, float left)
    {
        rect.OffsetMin = rect.OffsetMin.SetX(left);
        return rect;
    }

    /// <summary>The bottom edge: the lower-left offset's y.</summary>
    public static RectTransform SetBottom(this RectTransform rect, float bottom)
    {
        rect.OffsetMin = rect.OffsetMin.SetY(bottom);
        return rect;
    }

    /// <summary>The right edge: the upper-right offset's x becomes −right.</summary>
    public static RectTransform SetRight(this RectTransform rect, float right)
    {
        rect.OffsetMax = rect.OffsetMax.SetX(-right);
        return rect;
    }

    /// <summary>The top edge: the upper-right offset's y becomes −top.</summary>
    public static RectTransform SetTop(this RectTransform rect, float top)
    {
        rect.OffsetMax = rect.OffsetMax.SetY(-top);
        return rect;
    }

    /// <summary>Changes the pivot and moves the local position so that the rectangle stays where it was, whatever the anchors.</summary>
    public static RectTransform SetPivot(this RectTransform rect, Vector2 pivot)
    {
        var size = rect.Size;
        var cornerBefore = rect.LocalPosition - PivotOffset(rect, rect.Pivot, size);
        rect.Pivot = pivot;
        var cornerAfter = rect.LocalPosition - PivotOffset(rect, pivot, size);
        rect.LocalPosition += cornerBefore - cornerAfter;
        return rect;
    }

    /// <summary>Copies, in this order, the pivot, lower anchor, upper anchor, world position and size delta of the source.</summary>
    public static void CopyFrom(this RectTransform rect, RectTransform source)
    {
        rect.Pivot = source.Pivot;
        rect.AnchorMin = source.AnchorMin;
        rect.AnchorMax = source.AnchorMax;
        rect.Position = source.Position;
        rect.SizeDelta = source.SizeDelta;
    }

    private static void SetPosition(Transform transform, Space space, int axis, float value)
    {
        switch (space)
        {
            case Space.World:
                var position = transform.Position;
                position[axis] = value;
                transform.Position = position;
                break;
            case Space.Self:
                var local = transform.LocalPosition;
                local[axis] = value;
                transform.LocalPosition = local;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(space), space, "Positions are set in world or self space.");
        }
    }

    /// <summary>The pivot's place, in the parent's space, relative to the rectangle's lower-left corner.</summary>
    private static Vector3 PivotOffset(RectTransform rect, Vector2 pivot, Vector2 size) =>
        rect.LocalRotation * (rect.LocalScale * new Vector3(pivot * size, 0f));
}
