using System.Globalization;
using System.Numerics;
using Brelvik.Templates.Core;
using Engine;
using Game.Tests.Blocks;
using tamsori.KLX;

namespace Game.Tests.Feedback;

/// <summary>Hit flashes, break effect sizes, block life bars and life numbers.</summary>
public class HitFeedbackTests : IDisposable
{
    private readonly BlockScene m_Scene = BlockScene.Create();

    public void Dispose() => m_Scene.Dispose();

    [Theory]
    [InlineData(BlockType.Default, 0)]
    [InlineData(BlockType.Boss, 0)]
    [InlineData(BlockType.Default12x1, 0)]
    [InlineData((BlockType)77, 0)]
    [InlineData(BlockType.Shooter, 1)]
    [InlineData(BlockType.Face2x2, 1)]
    [InlineData(BlockType.Default3x3, 2)]
    [InlineData(BlockType.Default4x4, 3)]
    public void BreakEffectsComeInFourSizes(BlockType type, int index) =>
        Assert.Equal(index, FeedbackManager.Instance.TypeToInt(type));

    [Fact]
    public void AHitFlashesForAFifthOfASecondOfRealTimeAndEndsInTheNewLevelColours()
    {
        var block = m_Scene.Spawn<DefaultBlock>(BlockType.Default, 4);
        var feedback = block.GetComponent<BlockHitFeedback>();
        Time.TimeScale = 0.25f;

        block.TakeDamage(250f);
        Assert.Same(feedback.m_HitMaterial, block.m_VisualRenderer.SharedMaterial);
        Assert.Same(feedback.m_HitMaterial, block.m_VisualOutline.SharedMaterial);
        m_Scene.StepSeconds(0.15f);
        Assert.Same(feedback.m_HitMaterial, block.m_VisualRenderer.SharedMaterial);
        m_Scene.StepSeconds(0.1f);

        Assert.Equal(3, block.Level);
        Assert.Same(m_Scene.Library.GetLevelToBlockMaterial(3), block.m_VisualRenderer.SharedMaterial);
        Assert.Same(m_Scene.Library.GetLevelToBlockOutlineMaterial(3), block.m_VisualOutline.SharedMaterial);
    }

    [Fact]
    public void AHitDuringAFlashShakesAgainButTheFirstHitStillEndsTheFlashOnTime()
    {
        var block = m_Scene.Spawn<DefaultBlock>(BlockType.Default, 4);
        var feedback = block.GetComponent<BlockHitFeedback>();

        block.TakeDamage(1f);
        m_Scene.StepSeconds(0.1f);
        block.TakeDamage(1f);
        m_Scene.StepSeconds(0.12f);

        Assert.Same(m_Scene.Library.GetLevelToBlockMaterial(4), block.m_VisualRenderer.SharedMaterial);
        Assert.NotSame(feedback.m_HitMaterial, block.m_VisualOutline.SharedMaterial);
    }

    [Fact]
    public void ABlockHitAgainAndAgainAllocatesNothingForItsFlashes()
    {
        var block = m_Scene.Spawn<DefaultBlock>(BlockType.Default, 4);
        var feedback = block.GetComponent<BlockHitFeedback>();
        long Allocated(bool hits)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 40; i++)
            {
                if (hits)
                    feedback.Hit();
                m_Scene.Step(4);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Allocated(hits: true);

        // Set against the same frames without hits: what the rest of the scene allocates is not the flashes'.
        var perHit = (Allocated(hits: true) - Allocated(hits: false)) / 40;

        Assert.True(perHit <= 0, $"{perHit} bytes per hit");
    }

    /// <summary>Hits far enough apart that each flash's routine is over before the next.</summary>
    [Fact]
    public void FlashesApartAllocateNothingForBlocksAndUnits()
    {
        var block = m_Scene.Spawn<DefaultBlock>(BlockType.Default, 4).GetComponent<BlockHitFeedback>();
        var unitRenderer = new GameObject("Unit", typeof(MeshRenderer)).GetComponent<MeshRenderer>();
        var unit = unitRenderer.GameObject.AddComponent<CharacterHitFeedback>();
        unit.Renderer = [unitRenderer];
        unit.m_HitMaterial = block.m_HitMaterial;
        unit.Initialize();
        m_Scene.Step();
        long Allocated(bool hits)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 10; i++)
            {
                if (hits)
                {
                    block.Hit();
                    unit.Hit();
                }
                m_Scene.Step(20);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Allocated(hits: true);

        Assert.True(Allocated(hits: true) - Allocated(hits: false) <= 0, "the flashes allocated");
        Assert.NotSame(block.m_HitMaterial, unitRenderer.SharedMaterial);
    }

    [Fact]
    public void AFlashWithFewerRenderersToGiveColoursBackToIsReportedAndEndsOnThoseItHas()
    {
        using var log = new Engine.Testing.TestLog();
        var block = m_Scene.Spawn<DefaultBlock>(BlockType.Default, 4);
        var feedback = block.GetComponent<BlockHitFeedback>();
        var unlisted = new GameObject("Unlisted", typeof(BlockHitFeedback)).GetComponent<BlockHitFeedback>();
        unlisted.Renderer = feedback.Renderer;
        m_Scene.Step();
        Assert.Single(log.Messages(LogSeverity.Error), m => m.StartsWith("[BlockHitFeedback] Unlisted"));

        feedback.m_RendererCube = [];
        block.TakeDamage(250f);
        m_Scene.StepSeconds(0.25f);

        Assert.Same(m_Scene.Library.GetLevelToBlockOutlineMaterial(3), block.m_VisualOutline.SharedMaterial);
        Assert.Single(log.Messages(LogSeverity.Error));
    }

    [Fact]
    public void TheBossFlashesWithoutShaking()
    {
        var boss = m_Scene.Spawn<BossBlock>(BlockType.Boss, 1);
        var feedback = boss.GetComponent<BossHitFeedback>();

        boss.TakeDamage(10f);
        m_Scene.Step(3);

        Assert.Equal(Vector3.Zero, boss.m_Visual.LocalPosition);
        Assert.Same(feedback.m_HitMaterial, boss.m_VisualRenderer.SharedMaterial);
    }

    [Fact]
    public void OnTheBigBossLevelTheBossWearsAndFlashesBackToTheBigBossColoursWhateverItsLevel()
    {
        var levels = new GameObject("Levels");
        levels.SetActive(false);
        var levelManager = levels.AddComponent<LevelManager>();
        levelManager.m_LevelIndex = m_Scene.Library.BigBossLevel - 1;
        LevelManager.Instance = levelManager;
        var boss = m_Scene.Spawn<BossBlock>(BlockType.Boss, 5);
        var bigBossBody = m_Scene.Library.GetLevelToBlockMaterial(BossBlock.BIG_BOSS_LEVEL);
        Assert.Same(bigBossBody, boss.m_VisualRenderer.SharedMaterial);
        Assert.All(boss.m_ArmRenderer, arm => Assert.Same(bigBossBody, arm.SharedMaterial));

        boss.TakeDamage(10f);
        m_Scene.StepSeconds(0.3f);

        Assert.Same(bigBossBody, boss.m_VisualRenderer.SharedMaterial);
        Assert.Same(m_Scene.Library.GetLevelToBlockOutlineMaterial(BossBlock.BIG_BOSS_LEVEL), boss.m_VisualOutline.SharedMaterial);
    }

    [Fact]
    public void ABlockBarShowsAfterEachHitAndFadesOutAfterTheLast()
    {
        var shooter = m_Scene.Spawn<LinearShotBlock>(BlockType.Shooter, 1);
        var bar = shooter.GetComponentInChildren<BlockLifeBehaviour>();
        m_Scene.StepSeconds(0.2f);

        shooter.ComputeDamage(75f);
        m_Scene.StepSeconds(0.5f);
        shooter.ComputeDamage(15f);
        m_Scene.StepSeconds(0.9f);
        Assert.Equal(1f, bar.m_CanvasGroup.Alpha);
        Assert.Equal(0.4f, bar.m_LifeBar.FillAmount, 4);
        Assert.Equal(0.4f, bar.m_FeedbackLifeBar.FillAmount, 4);
        m_Scene.StepSeconds(0.45f);

        Assert.Equal(0f, bar.m_CanvasGroup.Alpha);
    }

    [Theory]
    [InlineData("", 0.4f, "")]
    [InlineData("", 1500f, "1 500")]
    [InlineData("en-US", 12345.6f, "12 346")]
    [InlineData("de-DE", 1500f, "1 500")]
    [InlineData("de-DE", 1234567f, "1 234 567")]
    [InlineData("fr-FR", 1500f, "1 500")]
    [InlineData("fr-FR", 12345.6f, "12 346")]
    public void LifeNumbersAreWholeWithSpacesBetweenTheThousandsWhateverTheMachineLanguage(string machineCulture,
        float life, string text)
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(machineCulture);
        try
        {
            Assert.Equal(text, BlockLifeTextBehaviour.GetLifeText(life));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void ALifeNumberShowsFromTheRunStartFollowsHitsAndHidesAtNoLife()
    {
        var coins = m_Scene.Spawn<CurrencyBlock>(BlockType.Currency, 2);
        var label = coins.GetComponentInChildren<BlockLifeTextBehaviour>();
        m_Scene.Step();
        Assert.False(label.m_Text.Enabled);

        m_Scene.SetState(State.INGAME);
        Assert.True(label.m_Text.Enabled);
        Assert.Equal(BlockLifeTextBehaviour.GetLifeText(400f), label.m_Text.Text);
        coins.ComputeDamage(150f);
        Assert.Equal(BlockLifeTextBehaviour.GetLifeText(250f), label.m_Text.Text);
        coins.ComputeDamage(250f);

        Assert.False(label.m_Text.Enabled);
    }
}
