namespace Engine;

/// <summary>
/// An asynchronous scene load. Progress rises to 0.9 while activation is held; once
/// <see cref="AllowSceneActivation"/> is true the scene replaces the loaded ones at the end of a frame. A scene
/// built in steps runs one step at the end of each frame meanwhile, and its progress follows its build.
/// </summary>
public sealed class SceneLoadOperation : IWait
{
    private const float LoadingStep = 0.3f;
    private const float HeldProgress = 0.9f;

    private bool m_SkipFrame;

    /// <param name="buildIndex">The scene to load.</param>
    /// <param name="staged">Its steps, when it is built in steps; null for one built at once.</param>
    /// <param name="askedInFrame">Asked for inside a frame: that frame builds nothing, it has done its own work.</param>
    internal SceneLoadOperation(int buildIndex, StagedScene staged, bool askedInFrame)
    {
        BuildIndex = buildIndex;
        Staged = staged;
        m_SkipFrame = staged != null && askedInFrame;
    }

    public int BuildIndex { get; }

    internal StagedScene Staged { get; }

    public float Progress { get; private set; }

    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; private set; }

    public bool KeepWaiting => !IsDone;

    /// <summary>Advances loading by one frame; returns true when the scene may activate now.</summary>
    internal bool AdvanceFrame()
    {
        if (Staged is { IsBuilt: false })
        {
            // The frame that ran the last step does not also activate.
            if (m_SkipFrame)
            {
                m_SkipFrame = false;
                return false;
            }
            Staged.BuildStep();
            Progress = HeldProgress * Staged.Built;
            return false;
        }
        Progress = MathF.Min(HeldProgress, Progress + LoadingStep);
        return Progress >= HeldProgress && AllowSceneActivation;
    }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
    }
}
