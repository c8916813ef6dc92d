namespace Engine;

/// <summary>
/// A scene being built in steps outside the live sets: what its builders create gets no lifecycle callback, is not
/// found by searches and is not drawn until the scene replaces the loaded one.
/// </summary>
internal sealed class StagedScene
{
    private readonly IEnumerator<float> m_Steps;
    private readonly SceneSet m_Scenes;

    public StagedScene(Scene scene, IEnumerable<float> steps, SceneSet scenes)
    {
        Scene = scene;
        m_Steps = steps.GetEnumerator();
        m_Scenes = scenes;
    }

    public Scene Scene { get; }

    public bool IsBuilt { get; private set; }

    /// <summary>The share of the build done, from the last step's own figure.</summary>
    public float Built { get; private set; }

    /// <summary>Runs the next step; true once every step has run.</summary>
    public bool BuildStep()
    {
        if (IsBuilt)
            return true;
        m_Scenes.PushCreationTarget(Scene);
        try
        {
            if (m_Steps.MoveNext())
                Built = Math.Clamp(m_Steps.Current, 0f, 1f);
            else
            {
                IsBuilt = true;
                Built = 1f;
                m_Steps.Dispose();
            }
        }
        finally
        {
            m_Scenes.PopCreationTarget();
        }
        return IsBuilt;
    }

    public void BuildRest()
    {
        while (!BuildStep())
        {
        }
    }
}
