using Brelvik.Audio;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Audio;

/// <summary>Sounds played in a scene that holds no audio manager play nothing, and say so once per scene.</summary>
public class AudioWithoutManagerTests : IDisposable
{
    private const string Warning = "[AudioManager] No audio manager in the scene \"Quiet\": Click and every other sound played there play nothing";

    private readonly TestWorld m_World = TestWorld.Create();
    private readonly TestLog m_Log = new();

    public AudioWithoutManagerTests()
    {
        SceneManager.Register(1, "Quiet", _ => new GameObject("Speaker"));
        SceneManager.LoadScene(1);
    }

    public void Dispose()
    {
        m_Log.Dispose();
        m_World.Dispose();
    }

    public static TheoryData<string, Action, string[]> Plays => new()
    {
        {
            "2D, twice", () =>
            {
                AudioManager.Play(TestSounds.Click);
                AudioManager.Play(TestSounds.Coin);
            },
            [Warning]
        },
        { "3D", () => AudioManager.Play(TestSounds.Click, GameObject.Find("Speaker").Transform), [Warning] },
        {
            "boxed, then typed", () =>
            {
                AudioManager.Play((Enum)TestSounds.Click);
                AudioManager.Play(TestSounds.Click);
            },
            [Warning]
        },
        { "None", () => AudioManager.Play(TestSounds.None), [] },
        { "reloaded in between", () =>
            {
                AudioManager.Play(TestSounds.Click);
                SceneManager.LoadScene(1);
                AudioManager.Play(TestSounds.Click);
            }, [Warning, Warning] },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void TheFirstSoundOfEachLoadedSceneWarns(string _, Action play, string[] warnings)
    {
        play();
        Assert.Equal(warnings, m_Log.AtLeast(LogSeverity.Warning));
    }
}
