using System.Numerics;

namespace Engine;

/// <summary>
/// A polyline drawn as a ribbon facing the camera, its width and colour running from start to end.
/// Points are in world space, or in the object's space when <see cref="UseWorldSpace"/> is off.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private readonly List<Vector3> m_Positions = new();

    public int PositionCount
    {
        get => m_Positions.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value < m_Positions.Count)
                m_Positions.RemoveRange(value, m_Positions.Count - value);
            while (m_Positions.Count < value)
                m_Positions.Add(Vector3.Zero);
        }
    }

    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public float WidthMultiplier { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Sets both ends' width.</summary>
    public float Width
    {
        set
        {
            StartWidth = value;
            EndWidth = value;
        }
    }

    /// <summary>Sets both ends' colour.</summary>
    public Color Color
    {
        set
        {
            StartColor = value;
            EndColor = value;
        }
    }

    public Vector3 GetPosition(int index) => m_Positions[CheckIndex(index)];

    public void SetPosition(int index, Vector3 position) => m_Positions[CheckIndex(index)] = position;

    /// <summary>Replaces every point (the count follows).</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        m_Positions.Clear();
        m_Positions.AddRange(positions);
    }

    public int GetPositions(Span<Vector3> into)
    {
        var count = System.Math.Min(into.Length, m_Positions.Count);
        for (var i = 0; i < count; i++)
            into[i] = m_Positions[i];
        return count;
    }

    /// <summary>The point in world space.</summary>
    public Vector3 GetWorldPosition(int index) =>
        UseWorldSpace ? m_Positions[CheckIndex(index)] : Vector3.Transform(m_Positions[CheckIndex(index)], Transform.LocalToWorldMatrix);

    /// <summary>The width at a fraction of the line (0 start, 1 end).</summary>
    public float WidthAt(float t) => Mathf.Lerp(StartWidth, EndWidth, t) * WidthMultiplier;

    public Color ColorAt(float t) => Color.Lerp(StartColor, EndColor, t);

    public override Bounds Bounds
    {
        get
        {
            if (m_Positions.Count == 0)
                return new Bounds(Transform.Position, Vector3.Zero);
            var bounds = new Bounds(GetWorldPosition(0), Vector3.Zero);
            for (var i = 1; i < m_Positions.Count; i++)
                bounds.Encapsulate(GetWorldPosition(i));
            bounds.Expand(System.Math.Max(StartWidth, EndWidth) * WidthMultiplier);
            return bounds;
        }
    }

    protected override void OnCreate()
    {
        if (SharedMaterial is null)
            SharedMaterial = DefaultMaterials.Sprite;
    }

    private int CheckIndex(int index)
    {
        if ((uint)index >= (uint)m_Positions.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"Point {index} of a line of {m_Positions.Count}.");
        return index;
    }
}
