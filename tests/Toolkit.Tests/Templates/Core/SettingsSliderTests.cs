using System.Numerics;
using Brelvik.Templates.Core;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.GameTemplates.Core;

public class SettingsSliderTests : IDisposable
{
    private static readonly Vector3 s_Left = new(-40, 0, 0);
    private static readonly Vector3 s_Right = new(40, 0, 0);
    private static readonly Color s_Green = new(0, 1, 0, 1);
    private static readonly Color s_Grey = new(0.5f, 0.5f, 0.5f, 1);

    private readonly TestWorld m_World = TestWorld.Create();
    private readonly SettingsSliderButton m_Slider;
    private readonly Button m_Button;
    private readonly Image m_Status;
    private readonly RectTransform m_Knob;
    private readonly Image m_Background;
    private readonly List<bool> m_Changes = new();

    public SettingsSliderTests()
    {
        var root = new GameObject("Slider", typeof(RectTransform));
        root.SetActive(false);
        m_Background = root.AddComponent<Image>();
        var shadow = root.AddComponent<Shadow>();
        m_Button = root.AddComponent<Button>();
        m_Status = Child(root, "Status", s_Left).AddComponent<Image>();
        m_Knob = (RectTransform)Child(root, "Knob", s_Right).Transform;
        m_Slider = root.AddComponent<SettingsSliderButton>();
        m_Slider.m_StatusImage = m_Status;
        m_Slider.m_CircleImage = m_Knob;
        m_Slider.m_BackgroundImage = m_Background;
        m_Slider.m_BackgroundShadow = shadow;
        m_Slider.m_OnSprite = Sprite.Create(new Texture2D(2, 2));
        m_Slider.m_OffSprite = Sprite.Create(new Texture2D(2, 2));
        m_Slider.m_OnColor = s_Green;
        m_Slider.m_OffColor = s_Grey;
        root.SetActive(true);
        m_Slider.OnValueChanged += m_Changes.Add;
    }

    public void Dispose() => m_World.Dispose();

    private static GameObject Child(GameObject parent, string name, Vector3 position)
    {
        var child = new GameObject(name, typeof(RectTransform));
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = position;
        return child;
    }

    [Fact]
    public void AnInstantChangeAppliesEverythingAndLeavesTheButtonUsable()
    {
        m_Slider.SetValue(false, true);

        Assert.True(m_Button.Interactable);
        Assert.Same(m_Slider.m_OffSprite, m_Status.Sprite);
        Assert.Equal(s_Grey, m_Background.Color);
        Assert.Equal(s_Left, m_Knob.LocalPosition);
        Assert.Equal(s_Right, m_Status.Transform.LocalPosition);
        Assert.Empty(m_Changes);
    }

    [Fact]
    public void AClickAnimatesTheSwapAndLocksTheButtonUntilTheMoveEnds()
    {
        m_Button.Press();

        Assert.Equal(new[] { false }, m_Changes);
        Assert.False(m_Button.Interactable);
        Assert.Same(m_Slider.m_OffSprite, m_Status.Sprite);
        m_World.StepSeconds(0.15f);
        Assert.False(m_Button.Interactable);
        Assert.NotEqual(s_Left, m_Knob.LocalPosition);
        m_World.StepSeconds(0.2f);

        Assert.True(m_Button.Interactable);
        Assert.Equal(s_Left, m_Knob.LocalPosition);
        Assert.Equal(s_Right, m_Status.Transform.LocalPosition);
        Assert.Equal(s_Grey, m_Background.Color);
    }

    [Fact]
    public void ASecondChangeCutsTheFirstSoItCannotFreeTheButtonEarly()
    {
        m_Slider.SetValue(false, false);
        m_World.StepSeconds(0.15f);
        m_Slider.SetValue(true, false);
        m_World.StepSeconds(0.2f);
        Assert.False(m_Button.Interactable);
        m_World.StepSeconds(0.15f);

        Assert.True(m_Button.Interactable);
        Assert.Equal(s_Right, m_Knob.LocalPosition);
        Assert.Equal(s_Left, m_Status.Transform.LocalPosition);
        Assert.Equal(s_Green, m_Background.Color);
    }
}
