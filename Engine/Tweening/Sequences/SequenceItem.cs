namespace Engine.Tweening;

/// <summary>One entry of a sequence's timeline: a tween, or a callback when Tween is null.</summary>
internal readonly record struct SequenceItem(double Start, double Span, Tween Tween, Action Callback);
