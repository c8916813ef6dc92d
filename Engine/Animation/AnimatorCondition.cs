namespace Engine;

/// <summary>One test of a parameter that a transition needs.</summary>
[Serializable]
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f);
