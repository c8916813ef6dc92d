using System.Numerics;

namespace Engine;

/// <summary>
/// Position, rotation and scale of an object, relative to its parent, with ordered children.
/// World values are cached and recomputed only after the object or an ancestor moved.
/// Matrices follow System.Numerics: row vectors, local-to-world = scale · rotation · translation · parent.
/// </summary>
public class Transform : Component
{
    private Transform m_Parent;
    private readonly List<Transform> m_Children = new();
    private Vector3 m_LocalPosition;
    private Quaternion m_LocalRotation = Quaternion.Identity;
    private Vector3 m_LocalScale = Vector3.One;
    private Matrix4x4 m_LocalToWorld;
    private Quaternion m_WorldRotation;
    private bool m_WorldDirty = true;

    internal Transform ParentRaw => m_Parent;

    public Transform Parent
    {
        get => m_Parent;
        set => SetParent(value, true);
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.m_Parent != null)
                t = t.m_Parent;
            return t;
        }
    }

    public int ChildCount => m_Children.Count;

    public Transform GetChild(int index) => m_Children[index];

    public Vector3 LocalPosition
    {
        get => m_LocalPosition;
        set
        {
            m_LocalPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => m_LocalRotation;
        set
        {
            m_LocalRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => m_LocalScale;
        set
        {
            m_LocalScale = value;
            MarkDirty();
        }
    }

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set => LocalPosition = m_Parent == null ? value : Vector3.Transform(value, m_Parent.WorldToLocalMatrix);
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return m_WorldRotation;
        }
        set => LocalRotation = m_Parent == null ? value : Quaternion.Inverse(m_Parent.Rotation) * value;
    }

    /// <summary>The product of the scales of this object and its ancestors (exact without rotated, non-uniform parents).</summary>
    public Vector3 LossyScale => m_Parent == null ? m_LocalScale : m_Parent.LossyScale * m_LocalScale;

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            Refresh();
            return m_LocalToWorld;
        }
    }

    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetParent(Transform parent, bool worldPositionStays = true)
    {
        if (parent == m_Parent)
            return;
        for (var p = parent; p != null; p = p.m_Parent)
        {
            if (p == this)
                throw new InvalidOperationException($"{Name} cannot become a child of its own descendant {parent.Name}.");
        }
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;

        Detach();
        if (parent == null)
            (GameObject.OwnerScene ?? World.Current.Scenes.ActiveScene).AddRoot(GameObject);
        else
            AttachUnder(parent);

        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            LocalScale = m_Parent == null ? scale : SafeDivide(scale, m_Parent.LossyScale);
        }
        MarkDirty();
        Lifecycle.HierarchyActivityChanged(GameObject, wasActive);
    }

    public int GetSiblingIndex() => m_Parent != null ? m_Parent.m_Children.IndexOf(this) : GameObject.OwnerScene?.RootIndex(GameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (m_Parent == null)
        {
            GameObject.OwnerScene?.MoveRoot(GameObject, index);
            return;
        }
        var siblings = m_Parent.m_Children;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>The child with this name; a path "a/b" walks down one name per step.</summary>
    public Transform Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            current = current.FindDirectChild(part);
            if (current == null)
                return null;
        }
        return current;
    }

    private Transform FindDirectChild(string name)
    {
        foreach (var child in m_Children)
        {
            if (child.Name == name)
                return child;
        }
        return null;
    }

    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t != null; t = t.m_Parent)
        {
            if (t == ancestor)
                return true;
        }
        return false;
    }

    internal void Detach()
    {
        if (m_Parent != null)
            m_Parent.m_Children.Remove(this);
        else
            GameObject.OwnerScene?.RemoveRoot(GameObject);
        m_Parent = null;
    }

    /// <summary>Links this transform under <paramref name="parent"/> and moves the subtree into the parent's scene, without callbacks.</summary>
    internal void AttachUnder(Transform parent)
    {
        m_Parent = parent;
        parent.m_Children.Add(this);
        SetSceneRecursive(parent.GameObject.OwnerScene);
        MarkDirty();
    }

    internal void SetSceneRecursive(Scene scene)
    {
        GameObject.OwnerScene = scene;
        foreach (var child in m_Children)
            child.SetSceneRecursive(scene);
    }

    /// <summary>Takes the place of the transform an object had before (a rect transform replacing a plain one).</summary>
    internal void TakeOver(Transform old)
    {
        m_LocalPosition = old.m_LocalPosition;
        m_LocalRotation = old.m_LocalRotation;
        m_LocalScale = old.m_LocalScale;
        m_Parent = old.m_Parent;
        if (m_Parent != null)
            m_Parent.m_Children[m_Parent.m_Children.IndexOf(old)] = this;
        m_Children.AddRange(old.m_Children);
        foreach (var child in m_Children)
            child.m_Parent = this;
        old.m_Children.Clear();
        old.m_Parent = null;
        MarkDirty();
    }

    internal override void CopyEngineStateFrom(Component source)
    {
        var t = (Transform)source;
        m_LocalPosition = t.m_LocalPosition;
        m_LocalRotation = t.m_LocalRotation;
        m_LocalScale = t.m_LocalScale;
        MarkDirty();
    }

    protected void MarkDirty()
    {
        if (m_WorldDirty)
            return;
        m_WorldDirty = true;
        foreach (var child in m_Children)
            child.MarkDirty();
    }

    private void Refresh()
    {
        if (!m_WorldDirty)
            return;
        var local = Matrix4x4.CreateScale(m_LocalScale) * Matrix4x4.CreateFromQuaternion(m_LocalRotation) * Matrix4x4.CreateTranslation(m_LocalPosition);
        if (m_Parent == null)
        {
            m_LocalToWorld = local;
            m_WorldRotation = m_LocalRotation;
        }
        else
        {
            m_LocalToWorld = local * m_Parent.LocalToWorldMatrix;
            m_WorldRotation = Quaternion.Normalize(m_Parent.Rotation * m_LocalRotation);
        }
        m_WorldDirty = false;
    }

    private static Vector3 SafeDivide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);
}
