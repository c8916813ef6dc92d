using System.Numerics;

namespace Engine;

/// <summary>
/// Position, rotation and scale of an object, relative to its parent, with ordered children.
/// World values (matrices, rotation, scale) are cached and recomputed only after the object or an ancestor moved,
/// so reading a deep hierarchy every frame costs little. Axes: +x right, +y up, +z forward.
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
    private Matrix4x4 m_WorldToLocal;
    private Quaternion m_WorldRotation;
    private Vector3 m_LossyScale;
    private bool m_WorldDirty = true;
    private bool m_InverseDirty = true;

    /// <summary>The first of the colliders registered on this object (linked through their entries), or null.</summary>
    internal ColliderEntry Colliders;

    /// <summary>The physics world's sync round in which this transform was last noted as moved.</summary>
    internal int MovedMark = -1;

    /// <summary>Bumped each time this transform's world pose becomes stale.</summary>
    internal int WorldVersion;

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
            OnLocalPositionChanged();
        }
    }

    /// <summary>The local rotation; a zero or invalid quaternion is taken as identity.</summary>
    public Quaternion LocalRotation
    {
        get => m_LocalRotation;
        set
        {
            m_LocalRotation = value.NormalizedSafe;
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

    /// <summary>The world rotation; a zero or invalid quaternion is taken as identity.</summary>
    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return m_WorldRotation;
        }
        set => LocalRotation = m_Parent == null ? value : Quaternion.Inverse(m_Parent.Rotation) * value.NormalizedSafe;
    }

    /// <summary>The local rotation as Euler angles in degrees, each in [0, 360) (see <see cref="QuaternionMath"/> for the axis order).</summary>
    public Vector3 LocalEulerAngles
    {
        get => m_LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    /// <summary>The world rotation as Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The product of the scales of this object and its ancestors (exact without rotated, non-uniform parents).</summary>
    public Vector3 LossyScale
    {
        get
        {
            Refresh();
            return m_LossyScale;
        }
    }

    /// <summary>The object's +z axis in world space; setting it turns the object to face that way.</summary>
    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Quaternion.LookRotation(value, Vector3.UnitY);
    }

    /// <summary>The object's +x axis in world space; setting it turns the shortest way.</summary>
    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        set => Rotation = Quaternion.FromToRotation(Vector3.UnitX, value);
    }

    /// <summary>The object's +y axis in world space; setting it turns the shortest way.</summary>
    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        set => Rotation = Quaternion.FromToRotation(Vector3.UnitY, value);
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            Refresh();
            return m_LocalToWorld;
        }
    }

    /// <summary>The inverse of <see cref="LocalToWorldMatrix"/> (identity when it has none, as with a zero scale).</summary>
    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            Refresh();
            if (m_InverseDirty)
            {
                m_WorldToLocal = Matrix4x4.Invert(m_LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;
                m_InverseDirty = false;
            }
            return m_WorldToLocal;
        }
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetLocalPositionAndRotation(Vector3 localPosition, Quaternion localRotation)
    {
        LocalPosition = localPosition;
        LocalRotation = localRotation;
    }

    /// <summary>Moves by translation, read in the object's own axes (Self) or in world axes.</summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self) =>
        Position += relativeTo == Space.Self ? TransformDirection(translation) : translation;

    /// <summary>Turns by Euler angles in degrees about the object's own axes (Self) or the world axes.</summary>
    public void Rotate(Vector3 eulerAngles, Space relativeTo = Space.Self) => RotateBy(Quaternion.Euler(eulerAngles), relativeTo);

    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) => Rotate(new Vector3(x, y, z), relativeTo);

    /// <summary>Turns by angle degrees about axis, an axis of the object's own frame (Self) or of the world.</summary>
    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self) => RotateBy(Quaternion.AngleAxis(angle, axis), relativeTo);

    private void RotateBy(Quaternion turn, Space relativeTo)
    {
        if (relativeTo == Space.Self)
            LocalRotation = m_LocalRotation * turn;
        else
            Rotation = turn * Rotation;
    }

    /// <summary>Turns by angle degrees about a world axis through a world point, moving the position with it.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        var turn = Quaternion.AngleAxis(angle, axis);
        Position = point + Vector3.Transform(Position - point, turn);
        Rotation = turn * Rotation;
    }

    /// <summary>Turns the forward axis toward a world point, keeping the up axis as close to worldUp as possible.</summary>
    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var direction = worldPosition - Position;
        if (direction.LengthSquared() > 1e-12f)
            Rotation = Quaternion.LookRotation(direction, worldUp);
    }

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.UnitY);

    public void LookAt(Transform target, Vector3 worldUp) => LookAt(target.Position, worldUp);

    public void LookAt(Transform target) => LookAt(target.Position, Vector3.UnitY);

    /// <summary>A local point to world space (scale, rotation and position applied).</summary>
    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocalMatrix);

    /// <summary>A local direction to world space: rotation only, the length kept.</summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    public Vector3 InverseTransformDirection(Vector3 worldDirection) => Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    /// <summary>A local vector to world space: scale and rotation, no position.</summary>
    public Vector3 TransformVector(Vector3 localVector) => Vector3.TransformNormal(localVector, LocalToWorldMatrix);

    public Vector3 InverseTransformVector(Vector3 worldVector) => Vector3.TransformNormal(worldVector, WorldToLocalMatrix);

    /// <summary>Called after the local position was set (rect transforms keep their anchored position in step).</summary>
    protected virtual void OnLocalPositionChanged()
    {
    }

    /// <summary>
    /// Called once the transform hangs under its new parent, before a kept world pose is put back
    /// (rect transforms lay themselves out in the new parent's rectangle).
    /// </summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary>Sets the local position without <see cref="OnLocalPositionChanged"/> (rect layout writes through this).</summary>
    protected void SetLocalPositionSilently(Vector3 localPosition)
    {
        m_LocalPosition = localPosition;
        MarkDirty();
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
        {
            (GameObject.OwnerScene ?? World.Current.Scenes.ActiveScene).AddRoot(GameObject);
            OnParentChanged();
        }
        else
        {
            AttachUnder(parent);
        }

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

    /// <summary>Links this transform under <paramref name="parent"/> and moves the subtree into the parent's scene, without lifecycle callbacks.</summary>
    internal void AttachUnder(Transform parent)
    {
        m_Parent = parent;
        parent.m_Children.Add(this);
        SetSceneRecursive(parent.GameObject.OwnerScene);
        MarkDirty();
        OnParentChanged();
    }

    internal void SetSceneRecursive(Scene scene)
    {
        GameObject.OwnerScene = scene;
        foreach (var child in m_Children)
            child.SetSceneRecursive(scene);
    }

    /// <summary>Takes the place of the transform an object had before (a rect transform replacing a plain one), keeping its pose.</summary>
    internal void TakeOver(Transform old)
    {
        m_LocalPosition = old.m_LocalPosition;
        m_LocalRotation = old.m_LocalRotation;
        m_LocalScale = old.m_LocalScale;
        m_Parent = old.m_Parent;
        if (m_Parent != null)
            m_Parent.m_Children[m_Parent.m_Children.IndexOf(old)] = this;
        m_Children.AddRange(old.m_Children);
        Colliders = old.Colliders;
        old.Colliders = null;
        for (var entry = Colliders; entry != null; entry = entry.NextOnTransform)
            entry.Transform = this;
        NotifyColliders();
        foreach (var component in GameObject.Components)
            if (component is IPhysicsBody body)
                body.Motion.Transform = this;
        foreach (var child in m_Children)
            child.m_Parent = this;
        old.m_Children.Clear();
        old.m_Parent = null;
        MarkDirty();
        OnLocalPositionChanged();
    }

    internal override void CopyEngineStateFrom(Component source)
    {
        var t = (Transform)source;
        m_LocalPosition = t.m_LocalPosition;
        m_LocalRotation = t.m_LocalRotation;
        m_LocalScale = t.m_LocalScale;
        MarkDirty();
    }

    protected void MarkDirty() => Invalidate();

    /// <summary>Tells the physics world holding colliders on this object that their shapes must be placed again.</summary>
    internal void NotifyColliders() => Colliders?.World.ColliderMoved(this);

    private void Invalidate()
    {
        if (m_WorldDirty)
            return;
        m_WorldDirty = true;
        m_InverseDirty = true;
        WorldVersion++;
        NotifyColliders();
        foreach (var child in m_Children)
            child.Invalidate();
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
            m_LossyScale = m_LocalScale;
        }
        else
        {
            m_LocalToWorld = local * m_Parent.LocalToWorldMatrix;
            m_WorldRotation = Quaternion.Normalize(m_Parent.Rotation * m_LocalRotation);
            m_LossyScale = m_Parent.LossyScale * m_LocalScale;
        }
        m_WorldDirty = false;
    }

    private static Vector3 SafeDivide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);
}
