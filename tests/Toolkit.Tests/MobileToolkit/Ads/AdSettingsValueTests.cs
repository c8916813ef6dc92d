using Brelvik.MobileToolkit.Ads;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.MobileToolkit.Ads;

public class AdSettingsValueTests
{
    private enum Corner
    {
        TopLeft = 0,
        BottomCentre = 7,
    }

    private sealed class MarkedFields
    {
        [AdSettings("Count", "Tests", 3)] public int m_Count = 9;
        [AdSettings("Key", "Tests", "abc")] public string m_Key = "given";
        [AdSettings("Flag", "Tests", true)] private bool m_Flag = true;
        [AdSettings("Scale", "Tests", 1f)] public float m_Scale = 5f;
        [AdSettings("Corner", "Tests", 7)] public Corner m_Corner = Corner.BottomCentre;
        [AdSettings("Tint", "Tests", "255255255255")] public Color m_Tint = Color.White;
        [AdSettings("List", "Tests", null)] public List<int> m_List = new() { 1 };
        public string m_Unmarked = "kept";

        public bool Flag => m_Flag;
    }

    [Theory]
    [InlineData("True", true)]
    [InlineData("true", false)]
    [InlineData("1", false)]
    public void BoolSettingsAreTrueOnlyForExactTrue(string stored, bool expected)
    {
        var settings = new AdSettings();
        settings.SetSettings("k", stored);

        Assert.Equal(expected, settings.GetSettingsAsBool("k", true));
    }

    [Fact]
    public void AbsentKeysGiveTheDefaultAndStoredValuesReadBack()
    {
        var settings = new AdSettings();
        settings.SetSettings("int", 42);
        settings.SetSettings("float", 2.5f);
        settings.SetSettings("corner", Corner.BottomCentre);
        settings.SetSettings("text", "x");
        settings.SetSettings("text", "y");

        Assert.Equal(42, settings.GetSettingsAsInt("int", 0));
        Assert.Equal(2.5f, settings.GetSettingsAsFloat("float", 0f));
        Assert.Equal("7", settings.GetSettingsAsString("corner", null));
        Assert.Equal("y", settings.GetSettingsAsString("text", null));
        Assert.Equal(-1, settings.GetSettingsAsInt("none", -1));
        Assert.Equal(Color.Red, settings.GetSettingsAsColor("none", Color.Red));
    }

    [Fact]
    public void ColoursRoundTripThroughTwelveDigits()
    {
        var text = AdSettings.ToString(new Color(1f, 0.502f, 0f, 1f));

        Assert.Equal("255128000255", text);
        Assert.Equal(new Color(1f, 128f / 255f, 0f, 1f), AdSettings.ToColor(text));
        Assert.Equal(Color.White, AdSettings.ToColor("255255255255"));
    }

    [Fact]
    public void MarkedFieldsAreFilledByNameAndMissingKeysClearThem()
    {
        using var w = TestWorld.Create();
        var settings = new AdSettings();
        settings.SetSettings("m_Count", 12);
        settings.SetSettings("m_Flag", true);
        settings.SetSettings("m_Corner", Corner.BottomCentre);
        settings.SetSettings("m_Tint", new Color(1f, 0f, 0f, 1f));
        settings.SetSettings("m_Unmarked", "changed");
        Resources.Register(AdSettings.RESOURCES_PATH, () => settings);
        var target = new MarkedFields();

        AdSettings.LoadSettingsIntoObject(target);

        Assert.Equal(12, target.m_Count);
        Assert.True(target.Flag);
        Assert.Equal(Corner.BottomCentre, target.m_Corner);
        Assert.Equal(Color.Red, target.m_Tint);
        Assert.Null(target.m_Key);
        Assert.Equal(0f, target.m_Scale);
        Assert.Equal(new[] { 1 }, target.m_List);
        Assert.Equal("kept", target.m_Unmarked);
    }

    [Fact]
    public void AnEmptyStoreLeavesEveryMarkedFieldAtItsEmptyValue()
    {
        using var w = TestWorld.Create();
        Resources.Register(AdSettings.RESOURCES_PATH, () => new AdSettings());
        var target = new MarkedFields();

        AdSettings.LoadSettingsIntoObject(target);

        Assert.Equal(0, target.m_Count);
        Assert.False(target.Flag);
        Assert.Equal(Corner.TopLeft, target.m_Corner);
        Assert.Equal(new Color(0f, 0f, 0f, 0f), target.m_Tint);
    }

    [Fact]
    public void AnUnparsableNumberIsRaisedToTheCaller()
    {
        using var w = TestWorld.Create();
        var settings = new AdSettings();
        settings.SetSettings("m_Count", "twelve");
        Resources.Register(AdSettings.RESOURCES_PATH, () => settings);

        Assert.Throws<FormatException>(() => AdSettings.LoadSettingsIntoObject(new MarkedFields()));
    }
}
