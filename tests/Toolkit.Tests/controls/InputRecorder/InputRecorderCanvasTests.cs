using System.Numerics;
using Brelvik.Controls;
using Engine;
using Toolkit.Tests.Controls.ControlLibrary;

namespace Toolkit.Tests.Controls.InputRecorder;

/// <summary>The recorder panel built in code with its buttons and texts, worked by invoking its buttons.</summary>
public class InputRecorderCanvasTests : IDisposable
{
    private readonly ControlsScene m_Scene = new();
    private readonly InputRecorderCanvas m_Panel;
    private readonly Canvas m_Canvas;

    public InputRecorderCanvasTests()
    {
        InputRecorderCanvas.SequenceFilter = "";
        var root = new GameObject("InputRecorderCanvas", typeof(RectTransform), typeof(Canvas));
        root.SetActive(false);
        m_Canvas = root.GetComponent<Canvas>();
        m_Panel = root.AddComponent<InputRecorderCanvas>();
        m_Panel.RecordButton = Add<Button>("record");
        m_Panel.StopButton = Add<Button>("stop");
        m_Panel.NextButton = Add<Button>("next");
        m_Panel.PlaybackButton = Add<Button>("playback");
        m_Panel.DeleteButton = Add<Button>("delete");
        m_Panel.NameGoButton = Add<Button>("go");
        m_Panel.NameField = Add<InputField>("name");
        m_Panel.ActiveSequenceText = Add<Text>("active");
        m_Panel.DurationText = Add<Text>("duration");
        m_Panel.FilterText = Add<Text>("filter");
        root.SetActive(true);
        m_Scene.World.Step();
    }

    public void Dispose()
    {
        InputRecorderCanvas.SequenceFilter = "";
        m_Scene.Dispose();
    }

    private T Add<T>(string name) where T : Component
    {
        var go = new GameObject(name, typeof(RectTransform), typeof(T));
        go.Transform.SetParent(m_Panel.Transform, false);
        return go.GetComponent<T>();
    }

    [Fact]
    public void SequenceIdJoinsFilterNameAndLocalTime()
    {
        var at = new DateTime(2026, 12, 27, 9, 5, 7);
        Assert.Equal("global_myrun_261227-090507", InputRecorderCanvas.NewSequenceId("", "my run", at));
        Assert.Equal("level2_noname_261227-090507", InputRecorderCanvas.NewSequenceId("level2", "  ", at));
    }

    [Fact]
    public void RecordingThroughTheButtonsAddsTheSequenceAndNextWrapsAround()
    {
        Assert.Equal("No active filter", m_Panel.FilterText.Text);
        Assert.Equal("No active sequence", m_Panel.ActiveSequenceText.Text);
        foreach (var name in new[] { "first", "second" })
        {
            m_Panel.NameField.Text = name;
            m_Panel.NameGoButton.OnClick.Invoke();
            Assert.False(m_Panel.RecordButton.GameObject.ActiveSelf);
            m_Scene.World.Step();
            m_Panel.StopButton.OnClick.Invoke();
            Assert.True(m_Panel.RecordButton.GameObject.ActiveSelf);
        }
        Assert.Equal(2, m_Panel.AllSequences.Count);
        Assert.StartsWith("global_second_", m_Panel.ActiveSequenceText.Text);
        Assert.Equal(2, m_Panel.Recorder.ListAllSequences("global").Count);

        m_Panel.NextButton.OnClick.Invoke();
        Assert.StartsWith("global_first_", m_Panel.ActiveSequenceText.Text);

        m_Panel.DeleteButton.OnClick.Invoke();
        Assert.Single(m_Panel.Recorder.ListAllSequences("global"));
        Assert.StartsWith("global_second_", m_Panel.ActiveSequenceText.Text);

        InputRecorderCanvas.SequenceFilter = "level3";
        Assert.Equal("Filter: level3", m_Panel.FilterText.Text);
        Assert.Empty(m_Panel.AllSequences);
    }

    [Fact]
    public void ShowCanvasBuildsThePanelFromItsTemplateOnce()
    {
        EngineObject.DestroyImmediate(m_Panel.GameObject);
        Resources.RegisterTemplate(InputRecorderCanvas.TEMPLATE_NAME,
            () => new GameObject(InputRecorderCanvas.TEMPLATE_NAME, typeof(RectTransform), typeof(Canvas), typeof(InputRecorderCanvas)));
        var panels = new List<InputRecorderCanvas>();

        InputRecorderCanvas.ShowCanvas();
        InputRecorderCanvas.ShowCanvas();
        m_Scene.World.World.FindAll(panels);

        Assert.Single(panels);
        Assert.NotNull(panels[0].Recorder);
    }

    [Fact]
    public void CornersPressedClockwiseQuicklyOpenThePanel()
    {
        m_Canvas.Enabled = false;
        Vector2[] corners = [new(10f, 950f), new(530f, 950f), new(530f, 10f), new(10f, 10f)];
        for (var i = 0; i < 4; i++)
            ControlsScene.Manager.NotifyInputPressed(0, corners[i], i * 2f);
        Assert.False(m_Canvas.Enabled);

        ControlsScene.Manager.NotifyInputPressed(0, new Vector2(270f, 480f), 10f);
        for (var i = 0; i < 4; i++)
            ControlsScene.Manager.NotifyInputPressed(0, corners[i], 10.5f + i * 0.5f);
        Assert.True(m_Canvas.Enabled);
    }
}
