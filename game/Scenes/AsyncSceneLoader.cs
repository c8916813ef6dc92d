using System.Collections;
using Engine;

namespace tamsori.KLX;

/// <summary>Preloads the next scene from the first frame and switches to it behind the full-screen transition.</summary>
public class AsyncSceneLoader : Behaviour
{
    private const float AFTER_CLOSE_DELAY = 0.2f;

    public int m_SceneToLoadIndex = 2;
    [NonSerialized] public SceneLoadOperation m_AsyncOperation;
    public bool m_Load;

    protected override void OnStart()
    {
        m_AsyncOperation = SceneManager.LoadSceneAsync(m_SceneToLoadIndex);
        m_AsyncOperation.AllowSceneActivation = false;
    }

    /// <summary>Closes the transition and lets the scene in once the cover is shut; later calls do nothing.</summary>
    public void LoadScene()
    {
        if (m_Load)
            return;
        m_Load = true;
        TransitionManager.Instance.PlayTransition();
        Invoke(nameof(Next), FlowManager.Instance.m_TransitionFadeInDuration + AFTER_CLOSE_DELAY);
    }

    /// <summary>Lets the preloaded scene activate, and waits frame by frame until it has.</summary>
    public void Next()
    {
        m_AsyncOperation.AllowSceneActivation = true;
        StartRoutine(WaitUntilLoaded());
    }

    private IEnumerator WaitUntilLoaded()
    {
        yield return m_AsyncOperation;
    }
}
