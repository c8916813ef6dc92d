using Engine;
using tamsori.KLX;

namespace Game.Tests.Units;

public class UnitFeedbackTests
{
    private static CharacterLifeBehaviour AddLifeBar(BaseCharacter unit)
    {
        var bar = new GameObject("LifeBar", typeof(RectTransform), typeof(CanvasGroup));
        bar.Transform.SetParent(unit.Transform, false);
        var life = bar.AddComponent<CharacterLifeBehaviour>();
        life.m_LifeBar = new GameObject("Life", typeof(RectTransform)).AddComponent<Image>();
        life.m_FeedbackLifeBar = new GameObject("Trail", typeof(RectTransform)).AddComponent<Image>();
        life.m_CanvasGroup = bar.GetComponent<CanvasGroup>();
        return life;
    }

    [Fact]
    public void TheLifeBarFollowsHitsDownToEmptyAndIgnoresHealsThatChangeNothing()
    {
        using var w = new SquadWorld();
        var unit = w.Place(CharacterType.Shooter, 0, 0);
        var bar = AddLifeBar(unit);
        w.Step();
        unit.TakeDamage(25f);
        Assert.Equal(0.75f, bar.m_LifeBar.FillAmount, 3);
        unit.CurrentLife = unit.MaxLife;
        bar.m_LifeBar.FillAmount = 0.5f;
        unit.Heal(10f);
        Assert.Equal(0.5f, bar.m_LifeBar.FillAmount);
        w.StepSeconds(0.4f);
        unit.TakeDamage(1000f);
        Assert.Equal(0f, bar.m_LifeBar.FillAmount);
    }

    [Fact]
    public void TheHitFlashLastsItsDurationInRealTime()
    {
        using var w = new SquadWorld();
        var unit = w.Place(CharacterType.Shooter, 0, 0);
        var own = new Material("Unlit/Color") { Name = "Own" };
        var hit = new Material("Unlit/Color") { Name = "Hit" };
        var body = new GameObject("Body").AddComponent<MeshRenderer>();
        body.SharedMaterial = own;
        var flashObject = new GameObject("Flash");
        flashObject.SetActive(false);
        var flash = flashObject.AddComponent<CharacterHitFeedback>();
        flash.Renderer = new Renderer[] { body };
        flash.m_HitMaterial = hit;
        flashObject.SetActive(true);
        Time.TimeScale = 0.5f;
        flash.Hit();
        Assert.Same(hit, body.SharedMaterial);
        w.StepSeconds(0.15f);
        Assert.Same(hit, body.SharedMaterial);
        w.StepSeconds(0.1f);
        Assert.Same(own, body.SharedMaterial);
    }

    [Fact]
    public void AUnitWithoutAHitFlashWarnsOnceAndStillTakesHits()
    {
        using var log = new Engine.Testing.TestLog();
        using var w = new SquadWorld();
        var unit = w.Place(CharacterType.Shooter, 0, 0);
        unit.TakeDamage(10f);
        Assert.Equal(90f, unit.CurrentLife);
        Assert.Single(log.Messages(LogSeverity.Warning), m => m.Contains("No BaseHitFeedback attached to this instance"));
    }
}
