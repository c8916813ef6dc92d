using System.Numerics;
using Engine;
using Engine.Testing;

namespace CoinTap.Tests;

/// <summary>The play scene run headless: taps drop coins that reach the score, and the best score is kept.</summary>
public class PlaySceneTests : IDisposable
{
    private readonly TestLog m_Log = new();
    private TestWorld m_World;

    public void Dispose()
    {
        m_Log.Dispose();
        m_World?.Dispose();
    }

    /// <summary>A world on the given data folder (a fresh one when none) with the play scene loaded.</summary>
    private CoinCollector Open(string dataFolder = null)
    {
        m_World = TestWorld.Create(dataFolder);
        Input.Source = new HeadlessInputSource();
        GameSetup.Register();
        SceneManager.LoadScene(PlayScene.BuildIndex);
        m_World.Step();
        return GameObject.Find("Game").GetComponent<CoinCollector>();
    }

    private static string Text(string name) => GameObject.Find(name).GetComponent<RichTextLabel>().Text;

    [Fact]
    public void RunsForTenSecondsWithoutAWarning()
    {
        Open();
        m_World.StepSeconds(10f);
        Assert.Empty(m_Log.AtLeast(LogSeverity.Warning));
    }

    [Fact]
    public void TheCoinsAndTheStarShowTheirCellsOfThePictureSheet()
    {
        Open();
        new Fingers(m_World).Tap(new Vector2(200f, 400f));

        var coin = GameObject.Find("Coins").Transform.GetChild(0).GetComponent<Image>();
        var star = GameObject.Find("Star").GetComponent<Image>();
        Assert.True(coin.GameObject.ActiveSelf);
        Assert.Equal(("Sheet", new Rect(0, 0, 128, 128)), (coin.Sprite.Texture.Name, coin.Sprite.Rect));
        Assert.Equal(("Sheet", new Rect(128, 0, 128, 128)), (star.Sprite.Texture.Name, star.Sprite.Rect));
        Assert.Equal(0f, coin.Sprite.Texture.GetPixel(0, 0).A);
    }

    [Fact]
    public void EachTapCountsOneCoinAndTheBestScoreOutlivesTheWorld()
    {
        var collector = Open();
        var fingers = new Fingers(m_World);
        for (var i = 0; i < 3; i++)
            fingers.Tap(new Vector2(100f + 150f * i, 400f));
        m_World.StepSeconds(CoinCollector.FlightSeconds + CoinCollector.CountSeconds);

        Assert.Equal(3, collector.Collected);
        Assert.Equal("3", Text("Score"));
        Assert.Equal("Best 3", Text("Best"));

        fingers.Tap("Reset");
        Assert.Equal("0", Text("Score"));

        var folder = m_World.DataFolder;
        m_World.World.Quit();
        collector = Open(folder);
        Assert.Equal(3, collector.BestScore);
        Assert.Equal("Best 3", Text("Best"));
    }
}
