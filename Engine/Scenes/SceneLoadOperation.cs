namespace Engine;

/// <summary>
/// An asynchronous scene load. Progress rises to 0.9 while activation is held; once
/// <see cref="AllowSceneActivation"/> is true the scene replaces the loaded ones at the end of a frame.
/// </summary>
public sealed class SceneLoadOperation : IWait
{
    private const float LoadingStep = 0.3f;

    internal SceneLoadOperation(int buildIndex) => BuildIndex = buildIndex;

    public int BuildIndex { get; }

    public float Progress { get; private set; }

    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; private set; }

    public bool KeepWaiting => !IsDone;

    /// <summary>Advances loading by one frame; returns true when the scene may activate now.</summary>
    internal bool AdvanceFrame()
    {
        Progress = MathF.Min(0.9f, Progress + LoadingStep);
        return Progress >= 0.9f && AllowSceneActivation;
    }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
    }
}
