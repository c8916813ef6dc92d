using Brelvik.Widgets;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Widgets.Feedback;

public class FlashEffectTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose() => m_World.Dispose();

    private static GameObject BuildFlashObject() => new(FlashEffect.RESOURCE_NAME, typeof(RectTransform), typeof(Canvas), typeof(Image), typeof(FlashEffect));

    private FlashEffect NewFlash()
    {
        var flash = BuildFlashObject().GetComponent<FlashEffect>();
        m_World.Step();
        return flash;
    }

    private static bool Shown(FlashEffect flash) => flash.GetComponent<Canvas>().Enabled;

    private static float Alpha(FlashEffect flash) => flash.GetComponent<Image>().Color.A;

    [Fact]
    public void ADefaultFlashStartsOpaqueFadesLinearlyAndHides()
    {
        var flash = NewFlash();
        Assert.False(Shown(flash));

        flash.SimpleFlash();
        m_World.Step();
        Assert.True(Shown(flash));
        Assert.Equal(1f, Alpha(flash), 3);
        m_World.Step(15);
        Assert.Equal(0.5f, Alpha(flash), 3);
        m_World.Step(16);

        Assert.False(Shown(flash));
        Assert.Equal(0f, Alpha(flash), 3);
    }

    [Fact]
    public void ASecondFlashReplacesTheFirstAfterItsOwnDelayWithItsOwnColourAndCurve()
    {
        var flash = NewFlash();
        flash.Flash(duration: 1f);
        m_World.Step(10);

        flash.Flash(duration: 1f, color: Color.Red, curve: AnimationCurve.Linear(0f, 0.5f, 1f, 0.5f), delay: 0.5f);
        m_World.Step(20);
        Assert.True(Shown(flash));
        Assert.Equal(Color.White.R, flash.GetComponent<Image>().Color.R);
        Assert.Equal(1f - 9f / 60f, Alpha(flash), 3);

        m_World.Step(12);
        Assert.Equal(Color.Red with { A = 0.5f }, flash.GetComponent<Image>().Color);
    }

    [Fact]
    public void AFlashWithoutLengthEndsAtTheCurvesEnd()
    {
        var flash = NewFlash();

        flash.Flash(duration: 0f);
        m_World.Step(2);

        Assert.False(Shown(flash));
        Assert.Equal(0f, Alpha(flash));
    }

    [Fact]
    public void GlobalFlashCreatesTheFlashFromItsTemplateOnceAndReusesIt()
    {
        Resources.RegisterTemplate(FlashEffect.RESOURCE_NAME, BuildFlashObject);

        FlashEffect.GlobalFlash(color: Color.Blue);
        m_World.Step();
        FlashEffect.GlobalFlash();
        m_World.Step();

        var found = new List<FlashEffect>();
        m_World.World.FindAll(found);
        Assert.Single(found);
        Assert.True(Shown(found[0]));
    }

    [Fact]
    public void GlobalFlashWithoutATemplateLogsAnError()
    {
        using var log = new TestLog();

        FlashEffect.GlobalFlash();

        Assert.True(log.Contains(LogSeverity.Error, "FlashEffect"));
    }

    [Fact]
    public void StaticFlashWarnsThatItIsDeprecated()
    {
        using var log = new TestLog();
        var flash = NewFlash();
        Assert.Same(flash, FlashEffect.Instance);

        FlashEffect.StaticFlash();
        m_World.Step();

        Assert.True(log.Contains(LogSeverity.Warning, "[Flash] FlashEffect.StaticFlash method is deprecated, call FlashEffect.GlobalFlash instead"));
        Assert.True(Shown(flash));
    }
}
