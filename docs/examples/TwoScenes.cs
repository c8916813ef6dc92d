using System.Numerics;
using Engine;

namespace Examples;

/// <summary>A title scene whose Play button loads the play scene; the music player made in the title scene lives on.</summary>
public static class TwoScenes
{
    public const int Title = 0;
    public const int Play = 1;

    public static void Register()
    {
        SceneManager.Register(Title, "Title", BuildTitle);
        SceneManager.Register(Play, "Play", _ => new GameObject("Playfield"));
    }

    private static void BuildTitle(Scene scene)
    {
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = UIBuilder.Canvas("Canvas", 0).Transform;
        var play = UIBuilder.Button("Play", canvas, "Play", new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 130f));
        play.OnClick.AddListener(() => SceneManager.LoadScene(Play));

        var music = new GameObject("Music");
        EngineObject.DontDestroyOnLoad(music);
    }
}
