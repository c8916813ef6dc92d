using Engine;

namespace tamsori.KLX;

/// <summary>
/// Sets up the row of bosses for the level handed over by the main scene, and returns to it. The main scene is
/// built while the cinematic plays and replaces it when the cinematic returns.
/// </summary>
public class CinematicScene : Behaviour
{
    private const int MAIN_SCENE = 2;
    private const int MAX_BEATEN = 5;

    public GameObject[] m_Death = [];
    public GameObject[] m_Alive = [];

    private SceneLoadOperation m_MainSceneLoad;

    /// <summary>The saved level the main scene had when it loaded the cinematic.</summary>
    private static readonly WorldLocal<int> s_Level = new();

    public static int Level
    {
        get => s_Level.Value;
        set => s_Level.Value = value;
    }

    /// <summary>The bosses beaten by the saved level: the first boss after level 3, then one per ten levels, at most five.</summary>
    public static int BeatenBossCount(int level) => System.Math.Min((level > 2 ? 1 : 0) + level / 10, MAX_BEATEN);

    protected override void OnStart()
    {
        m_MainSceneLoad = SceneManager.LoadSceneAsync(MAIN_SCENE);
        m_MainSceneLoad.AllowSceneActivation = false;
        var count = BeatenBossCount(Level);
        for (var i = 0; i < System.Math.Min(count, m_Death.Length); i++)
            m_Death[i].SetActive(true);
        for (var i = System.Math.Clamp(count, 0, m_Alive.Length); i < m_Alive.Length; i++)
            m_Alive[i].SetActive(true);
    }

    public void ReturnMainScene()
    {
        if (m_MainSceneLoad != null)
            m_MainSceneLoad.AllowSceneActivation = true;
        else
            SceneManager.LoadScene(MAIN_SCENE);
    }
}
