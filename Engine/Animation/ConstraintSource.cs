namespace Engine;

/// <summary>One source of a constraint: a transform and how much it counts.</summary>
public struct ConstraintSource
{
    public Transform sourceTransform;
    public float weight;
}
