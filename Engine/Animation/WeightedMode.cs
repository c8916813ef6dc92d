namespace Engine;

/// <summary>Which sides of a key use their stored weight; an unweighted side weighs one third.</summary>
[Flags]
public enum WeightedMode
{
    None = 0,
    In = 1,
    Out = 2,
    Both = In | Out,
}
