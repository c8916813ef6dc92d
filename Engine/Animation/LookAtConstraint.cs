using System.Numerics;

namespace Engine;

/// <summary>
/// Turns its object, after the frame's updates, toward the weighted mean position of its sources (world up).
/// Sources without a transform or with no weight are skipped; with none left it leaves the rotation alone.
/// <see cref="weight"/> blends from the local rotation the object had when created (0) to the full look (1).
/// </summary>
public class LookAtConstraint : Behaviour
{
    public bool constraintActive = true;
    public float weight = 1f;
    public List<ConstraintSource> m_Sources = new();

    public int sourceCount => m_Sources.Count;

    public ConstraintSource GetSource(int index) => m_Sources[index];

    /// <summary>Replaces the source at index; an index equal to the count adds one.</summary>
    public void SetSource(int index, ConstraintSource source)
    {
        if (index == m_Sources.Count)
            m_Sources.Add(source);
        else
            m_Sources[index] = source;
    }

    public int AddSource(ConstraintSource source)
    {
        m_Sources.Add(source);
        return m_Sources.Count - 1;
    }

    private Quaternion m_RestLocalRotation = Quaternion.Identity;

    protected override void OnCreate() => m_RestLocalRotation = Transform.LocalRotation;

    protected override void OnLateUpdate()
    {
        if (!constraintActive)
            return;
        var sum = Vector3.Zero;
        var total = 0f;
        foreach (var source in m_Sources)
        {
            if (source.sourceTransform == null || source.weight <= 0f)
                continue;
            sum += source.sourceTransform.Position * source.weight;
            total += source.weight;
        }
        if (total <= 0f)
            return;
        var target = sum / total;
        if ((target - Transform.Position).LengthSquared() <= 1e-8f)
            return;
        Transform.LocalRotation = m_RestLocalRotation;
        if (weight <= 0f)
            return;
        var rest = Transform.Rotation;
        Transform.LookAt(target);
        if (weight < 1f)
            Transform.Rotation = Quaternion.Slerp(rest, Transform.Rotation, weight);
    }
}
