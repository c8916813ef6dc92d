using System.Numerics;
using Brelvik.Audio;
using Brelvik.Pooling;
using Brelvik.Widgets;
using Engine;

namespace CoinTap;

/// <summary>
/// The one scene, built in code: a tap anywhere drops a coin that flies to the score; the best score is kept
/// between runs; a button starts the score again. The coin and the star by the best score are cut from one picture.
/// </summary>
public static class PlayScene
{
    public const int BuildIndex = 0;
    public const string SceneName = "Play";
    public const int CoinPoolSize = 8;

    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.1f, 0.16f, 0.22f);
        new GameObject("EventSystem").AddComponent<EventSystem>();

        // Components read their settings when they are created, and on an active object that is inside
        // AddComponent: objects whose components need settings are built inactive, set up, then activated.
        var game = new GameObject("Game");
        game.SetActive(false);

        var audio = game.AddComponent<AudioManager>();
        audio.m_AudioEventFile = Sounds.Events();

        var canvas = UIBuilder.Canvas("Canvas", 0).Transform;
        var tapArea = UIBuilder.Box("Tap Area", canvas, new Color(0f, 0f, 0f, 0f), Centre, Vector2.Zero, Vector2.Zero);
        UIBuilder.Stretch(tapArea.RectTransform);

        // The picture sheet Resources/Sheet.png: a coin in its left 128-pixel cell, a star in its right one.
        var sheet = Resources.Load<Texture2D>("Sheet");
        var coinArt = Sprite.Create(sheet, new Rect(0, 0, 128, 128), new Vector2(0.5f));
        var starArt = Sprite.Create(sheet, new Rect(128, 0, 128, 128), new Vector2(0.5f));

        var score = UIBuilder.Label("Score", canvas, "0", Top, new Vector2(0f, -120f), new Vector2(600f, 200f), TextAnchor.MiddleCenter, 140f);
        var best = UIBuilder.Label("Best", canvas, "", Top, new Vector2(0f, -260f), new Vector2(600f, 80f), TextAnchor.MiddleCenter, 48f);
        var star = UIBuilder.Box("Star", canvas, Color.White, Top, new Vector2(-130f, -260f), new Vector2(64f, 64f));
        star.Sprite = starArt;
        star.RaycastTarget = false;
        UIBuilder.Label("Hint", canvas, "Tap anywhere", Centre, Vector2.Zero, new Vector2(800f, 80f), TextAnchor.MiddleCenter, 44f)
            .Color = new Color(1f, 1f, 1f, 0.4f);
        var reset = UIBuilder.Button("Reset", canvas, "Reset", Bottom, new Vector2(0f, 140f), new Vector2(400f, 130f));
        reset.GetComponentInChildren<RichTextLabel>().FontSize = 56f;

        var coins = UIBuilder.Rect("Coins", canvas, Centre, Vector2.Zero, Vector2.Zero);
        UIBuilder.Stretch(coins);
        coins.GameObject.SetActive(false);
        var pool = coins.GameObject.AddComponent<ObjectPool>();
        pool.m_PooledObject = Templates.Build(() => Coin(coinArt));
        pool.m_InitialCount = CoinPoolSize;

        var collector = game.AddComponent<CoinCollector>();
        collector.m_Pool = pool;
        collector.m_Score = score.GameObject.AddComponent<CountingText>();
        collector.m_Best = best;
        tapArea.GameObject.AddComponent<TapArea>().m_Collector = collector;
        reset.OnClick.AddListener(collector.ResetScore);

        coins.GameObject.SetActive(true);
        game.SetActive(true);
    }

    /// <summary>A coin that takes no touches.</summary>
    private static GameObject Coin(Sprite art)
    {
        var coin = UIBuilder.Box("Coin", null, Color.White, Centre, Vector2.Zero, new Vector2(110f, 110f));
        coin.Sprite = art;
        coin.RaycastTarget = false;
        return coin.GameObject;
    }
}
