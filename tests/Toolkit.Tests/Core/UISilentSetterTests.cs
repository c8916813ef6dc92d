using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Core;

public class UISilentSetterTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose() => m_World.Dispose();

    private T Control<T>(string name, Transform parent = null) where T : Component
    {
        var go = m_World.Object(name, typeof(RectTransform), typeof(T));
        if (parent != null)
            go.Transform.SetParent(parent, false);
        return go.GetComponent<T>();
    }

    [Fact]
    public void SliderTakesTheValueWithoutCallingItsListener()
    {
        var slider = Control<Slider>("volume");
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);

        slider.SetValue(0.75f);

        Assert.Equal(0.75f, slider.Value);
        Assert.Empty(heard);
        Assert.Equal(1, slider.OnValueChanged.ListenerCount);

        slider.Value = 0.25f;
        Assert.Equal(new[] { 0.25f }, heard);
    }

    [Fact]
    public void ToggleShowsTheNewStateSilentlyAndALaterClickCallsItsListener()
    {
        var toggle = Control<Toggle>("sound");
        var heard = new List<bool>();
        toggle.OnValueChanged.AddListener(heard.Add);

        toggle.SetValue(true);
        Assert.True(toggle.IsOn);
        Assert.Empty(heard);

        toggle.OnPointerClick(new PointerEventData(null));
        Assert.False(toggle.IsOn);
        Assert.Equal(new[] { false }, heard);
    }

    [Fact]
    public void ASilentToggleInAGroupTurnsTheOthersOffSilentlyToo()
    {
        var group = Control<ToggleGroup>("tabs");
        var first = Control<Toggle>("first", group.Transform);
        var second = Control<Toggle>("second", group.Transform);
        first.Group = second.Group = group;
        first.IsOn = true;
        var heard = new List<string>();
        first.OnValueChanged.AddListener(v => heard.Add("first " + v));
        second.OnValueChanged.AddListener(v => heard.Add("second " + v));

        second.SetValue(true);

        Assert.True(second.IsOn);
        Assert.False(first.IsOn);
        Assert.Empty(heard);
    }

    [Fact]
    public void InputFieldAndDropdownTakeTheirValuesSilently()
    {
        var field = Control<InputField>("name");
        var dropdown = Control<Dropdown>("quality");
        dropdown.AddOptions(new[] { "Low", "Medium", "High" });
        var heard = new List<string>();
        field.OnValueChanged.AddListener(heard.Add);
        dropdown.OnValueChanged.AddListener(i => heard.Add("option " + i));

        field.SetValue("Ada");
        dropdown.SetValue(2);

        Assert.Equal("Ada", field.Text);
        Assert.Equal(2, dropdown.Value);
        Assert.Empty(heard);

        field.Text = "Grace";
        dropdown.Value = 0;
        Assert.Equal(new[] { "Grace", "option 0" }, heard);
    }

    [Fact]
    public void DropdownByTextSelectsTheFirstMatchThroughItsListeners()
    {
        var dropdown = Control<Dropdown>("language");
        dropdown.AddOptions(new[] { "English", "French", "German", "French" });
        var heard = new List<int>();
        dropdown.OnValueChanged.AddListener(heard.Add);

        dropdown.SetStringValue("French");
        Assert.Equal(1, dropdown.Value);
        Assert.Equal("French", dropdown.StringValue());

        dropdown.SetStringValue("Klingon");
        Assert.Equal(1, dropdown.Value);
        Assert.Equal(new[] { 1 }, heard);
    }
}
