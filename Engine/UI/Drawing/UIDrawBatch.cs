namespace Engine;

/// <summary>The commands of one canvas drawn on its own, and whether they go into the 3D scene (world space).</summary>
public readonly record struct UIDrawBatch(Canvas Canvas, bool IsWorldSpace, int CommandStart, int CommandCount);
