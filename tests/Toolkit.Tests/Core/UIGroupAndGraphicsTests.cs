using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Core;

public class UIGroupAndGraphicsTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose() => m_World.Dispose();

    private GameObject Node(string name, Transform parent, params Type[] components)
    {
        var go = m_World.Object(name, [typeof(RectTransform), .. components]);
        if (parent != null)
            go.Transform.SetParent(parent, false);
        return go;
    }

    /// <summary>A group object with four toggles under it (not joined to the group, so each keeps its own state).</summary>
    private (ToggleGroup Group, Toggle[] Toggles, List<string> Heard) Group(params bool[] on)
    {
        var group = Node("group", null, typeof(ToggleGroup)).GetComponent<ToggleGroup>();
        var heard = new List<string>();
        var toggles = new Toggle[on.Length];
        for (var i = 0; i < on.Length; i++)
        {
            toggles[i] = Node("toggle " + i, group.Transform, typeof(Toggle)).GetComponent<Toggle>();
            toggles[i].SetValue(on[i]);
            var index = i;
            toggles[i].OnValueChanged.AddListener(v => heard.Add($"{index} {v}"));
        }
        return (group, toggles, heard);
    }

    [Fact]
    public void SetActiveElementTurnsOneOnAndLeavesTheOthersUnlessExclusive()
    {
        var (group, toggles, heard) = Group(true, false, false, true);

        group.SetActiveElement(2, exclusive: false);

        Assert.Equal(new[] { true, false, true, true }, toggles.Select(t => t.IsOn));
        Assert.Equal(new[] { "2 True" }, heard);

        group.SetActiveElement(1, exclusive: true);
        Assert.Equal(new[] { false, true, false, false }, toggles.Select(t => t.IsOn));
    }

    [Fact]
    public void SetActiveElementCountsOnlyActiveToggles()
    {
        var (group, toggles, _) = Group(false, false, false);
        toggles[0].GameObject.SetActive(false);

        group.SetActiveElement(0, exclusive: true);

        Assert.Equal(new[] { false, true, false }, toggles.Select(t => t.IsOn));
    }

    [Fact]
    public void GetActiveElementIsTheFirstToggleOnInTheGroup()
    {
        var group = Node("group", null, typeof(ToggleGroup)).GetComponent<ToggleGroup>();
        var a = Node("a", group.Transform, typeof(Toggle)).GetComponent<Toggle>();
        var b = Node("b", group.Transform, typeof(Toggle)).GetComponent<Toggle>();
        a.Group = b.Group = group;
        group.AllowSwitchOff = true;

        Assert.Throws<InvalidOperationException>(() => group.GetActiveElement());
        b.IsOn = true;
        Assert.Same(b, group.GetActiveElement());
    }

    [Fact]
    public void GraphicsSwitchOnTheObjectAndEveryDescendantInactiveOnesIncluded()
    {
        var root = Node("panel", null, typeof(InvisibleGraphic));
        var hidden = Node("hidden", root.Transform, typeof(InvisibleGraphic));
        var deep = Node("deep", hidden.Transform, typeof(InvisibleGraphic));
        hidden.SetActive(false);
        var outside = Node("outside", null, typeof(InvisibleGraphic));
        Graphic GraphicOf(GameObject go) => go.GetComponent<Graphic>();

        root.DisableAllGraphics();
        Assert.All(new[] { root, hidden, deep }, go => Assert.False(GraphicOf(go).Enabled));
        Assert.True(GraphicOf(outside).Enabled);

        root.EnableAllGraphics();
        Assert.All(new[] { root, hidden, deep }, go => Assert.True(GraphicOf(go).Enabled));
    }
}
