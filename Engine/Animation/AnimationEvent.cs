namespace Engine;

/// <summary>At a time (seconds into its state), calls the operation of that name on the animator's object (with the argument, if any).</summary>
[Serializable]
public sealed record AnimationEvent(float Time, string FunctionName, object Argument = null);
