using System.Numerics;
using Engine;
using Engine.Testing;
using Examples;

namespace Toolkit.Tests.Docs;

/// <summary>The getting-started page's examples do what the page says they do.</summary>
public class PageExampleTests : IDisposable
{
    private readonly string m_Resources = Directory.CreateTempSubdirectory("brelvik-page-").FullName;
    private readonly TestLog m_Log = new();
    private readonly TestWorld m_World;
    private readonly HeadlessInputSource m_Input = new();

    public PageExampleTests()
    {
        m_World = TestWorld.Create(resourcesFolder: m_Resources);
        Input.Source = m_Input;
    }

    public void Dispose()
    {
        m_Log.Dispose();
        m_World.Dispose();
        Directory.Delete(m_Resources, recursive: true);
    }

    [Fact]
    public void AFallerFallsItsSpeedEverySecondAndCallsBackOnceBelowTheFloor()
    {
        var faller = new GameObject("Apple").AddComponent<Faller>();
        var fell = 0;
        faller.m_OnFell = _ => fell++;

        m_World.StepSeconds(1f);
        Assert.Equal(-3f, faller.Transform.Position.Y, 1);
        Assert.Equal(0, fell);
        m_World.StepSeconds(1.1f);
        Assert.True(fell > 0);
    }

    [Fact]
    public void ASpawnerDropsOnceAnIntervalAtRandomWithinItsWidthAndWarnsWithoutAnAction()
    {
        var drops = new List<Vector3>();
        var spawner = new GameObject("Spawner").AddComponent<Spawner>();
        spawner.m_Spawn = drops.Add;
        new GameObject("Idle").AddComponent<Spawner>();

        m_World.StepSeconds(3.5f);

        Assert.Equal(3, drops.Count);
        Assert.All(drops, d => Assert.InRange(d.X, -2.5f, 2.5f));
        Assert.Equal(3, drops.Select(d => d.X).Distinct().Count());
        Assert.Equal(["[Spawner] Idle has no m_Spawn set: nothing will drop"], m_Log.AtLeast(LogSeverity.Warning));
    }

    [Theory]
    [InlineData("right arrow", 1f)]
    [InlineData("left arrow", -1f)]
    [InlineData("finger on the left", -1f)]
    [InlineData("finger on the right", 1f)]
    [InlineData("mouse on the right", 1f)]
    [InlineData("nothing", 0f)]
    public void SteeringFollowsKeysFingersAndTheMouse(string held, float direction)
    {
        var steering = new GameObject("Basket").AddComponent<Steering>();
        switch (held)
        {
            case "right arrow": m_Input.SetKey(KeyCode.RightArrow, true); break;
            case "left arrow": m_Input.SetKey(KeyCode.LeftArrow, true); break;
            case "finger on the left": m_Input.Touch(1, new Vector2(50f, 300f)); break;
            case "finger on the right": m_Input.Touch(1, new Vector2(500f, 300f)); break;
            case "mouse on the right":
                m_Input.MoveMouse(new Vector2(500f, 300f));
                m_Input.SetMouseButton(MouseButton.Left, true);
                break;
        }

        m_World.StepSeconds(0.5f);

        Assert.Equal(direction * 2f, steering.Transform.Position.X, 1);
    }

    [Fact]
    public void ADraggedElementStaysUntilTheThresholdThenFollowsTheFinger()
    {
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = UIBuilder.Canvas("Canvas", 0).Transform;
        var basket = UIBuilder.Box("Basket", canvas, Color.White, new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(300f, 120f));
        var drag = basket.GameObject.AddComponent<DragAlong>();
        m_World.Step();
        var centre = Fingers.ScreenCentre("Basket");
        var fingers = new Fingers(m_World);

        fingers.DragAndHold(centre, centre + new Vector2(8f, 0f), 0.1f);
        Assert.False(drag.Dragging);
        Assert.Equal(0f, basket.RectTransform.AnchoredPosition.X);

        fingers.DragAndHold(centre + new Vector2(8f, 0f), centre + new Vector2(100f, 40f), 0.2f);
        Assert.True(drag.Dragging);
        Assert.Equal(100f, Fingers.ScreenCentre("Basket").X - centre.X, 0);
        Assert.Equal(centre.Y, Fingers.ScreenCentre("Basket").Y, 0);
        fingers.Lift();
        Assert.False(drag.Dragging);
    }

    [Fact]
    public void ThePlayButtonChangesTheSceneAndTheMusicLivesOn()
    {
        TwoScenes.Register();
        SceneManager.LoadScene(TwoScenes.Title);
        m_World.Step();
        var music = GameObject.Find("Music");

        new Fingers(m_World).Tap("Play");

        Assert.Equal("Play", SceneManager.ActiveScene.Name);
        Assert.NotNull(GameObject.Find("Playfield"));
        Assert.Null(GameObject.Find("Play"));
        Assert.Same(music, GameObject.Find("Music"));
    }

    [Fact]
    public void SoundEventsTakeTheirClipsFromSoundFilesInTheResources()
    {
        Directory.CreateDirectory(Path.Combine(m_Resources, "Sounds"));
        File.WriteAllBytes(Path.Combine(m_Resources, "Sounds", "catch.wav"), Wav(sampleRate: 8000, samples: 800));

        var clip = Assert.Single(SoundFiles.Events().m_Events["Catch"].Clips);

        Assert.Equal((800, 8000), (clip.Samples, clip.Frequency));
    }

    [Fact]
    public void FruitShowsOneCellOfItsSheetInTheWorld()
    {
        TestPictures.Write(Path.Combine(m_Resources, "fruit.png"), ["RGB"], block: 64);

        var fruit = FallingFruit.Create(Resources.Load<Texture2D>("fruit"), cell: 1);

        var sprite = fruit.GetComponent<SpriteRenderer>().Sprite;
        Assert.Equal(TestPictures.Green, (Color32)sprite.Texture.Sample(sprite.UvRect.Center.X, sprite.UvRect.Center.Y));
        Assert.Equal(Vector2.One, sprite.Size);
        Assert.NotNull(fruit.GetComponent<Faller>());
    }

    /// <summary>A mono 16-bit PCM WAV file of silence.</summary>
    private static byte[] Wav(int sampleRate, int samples)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        w.Write(36 + samples * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(sampleRate);
        w.Write(sampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples * 2);
        w.Write(new byte[samples * 2]);
        return stream.ToArray();
    }
}
