using Brelvik.Controls;
using Brelvik.Widgets;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Widgets.UI;

public sealed class AndroidBackButtonTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();
    private readonly HeadlessInputSource m_Input = new();
    private readonly Canvas m_Canvas;
    private readonly CanvasGroup m_Group;
    private readonly Button m_Button;
    private int m_Clicks;

    public AndroidBackButtonTests()
    {
        Engine.Input.Source = m_Input;
        (m_Canvas, m_Button) = BackButton("Panel", 10);
        m_Group = m_Canvas.GetComponent<CanvasGroup>();
        m_Button.OnClick.AddListener(() => m_Clicks++);
        m_World.Step();
    }

    public void Dispose() => m_World.Dispose();

    private static (Canvas Canvas, Button Button) BackButton(string name, int sortingOrder)
    {
        var canvas = new GameObject(name, typeof(RectTransform), typeof(Canvas), typeof(CanvasGroup)).GetComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        var button = new GameObject(name + " Back", typeof(RectTransform), typeof(Image), typeof(Button));
        button.Transform.SetParent(canvas.Transform, false);
        button.AddComponent<AndroidBackButton>();
        return (canvas, button.GetComponent<Button>());
    }

    private void PressBack()
    {
        m_Input.SetKey(KeyCode.Escape, true);
        m_World.Step();
        m_Input.SetKey(KeyCode.Escape, false);
        m_World.Step();
    }

    [Fact]
    public void BackKeyClicksTheButtonOncePerPress()
    {
        PressBack();
        Assert.Equal(1, m_Clicks);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("group")]
    [InlineData("canvas")]
    [InlineData("input lock")]
    public void BackKeyIsIgnoredWhileSomethingIsOff(string off)
    {
        switch (off)
        {
            case "button":
                m_Button.Interactable = false;
                break;
            case "group":
                m_Group.Interactable = false;
                break;
            case "canvas":
                m_Canvas.Enabled = false;
                break;
            default:
                ControlManager.Instance.AddLock("Sequence");
                break;
        }
        PressBack();
        Assert.Equal(0, m_Clicks);
    }

    [Theory]
    [InlineData(20, true)]
    [InlineData(5, false)]
    public void OnePressClicksOnlyTheButtonDrawnOnTop(int popupOrder, bool popupOnTop)
    {
        var popupClicks = 0;
        BackButton("Popup", popupOrder).Button.OnClick.AddListener(() => popupClicks++);
        m_World.Step();

        PressBack();

        Assert.Equal((popupOnTop ? 1 : 0, popupOnTop ? 0 : 1), (popupClicks, m_Clicks));
    }

    [Fact]
    public void ThePopupOnTopClosesFirstAndTheNextPressReachesThePanelUnderIt()
    {
        var (popup, popupButton) = BackButton("Popup", 20);
        popupButton.OnClick.AddListener(() => popup.GameObject.SetActive(false));
        m_World.Step();

        PressBack();
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal(0, m_Clicks);

        PressBack();
        Assert.Equal(1, m_Clicks);
    }
}
