namespace Engine;

/// <summary>What a graphic inherits from the objects above it on its canvas: group alpha and blocking, the masks around it, and whether a raycaster covers it.</summary>
internal readonly record struct CanvasNodeState(float Alpha, bool BlocksRaycasts, bool HasRaycaster, int MaskCount);
