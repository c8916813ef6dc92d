using Content.Game;
using Content.Game.Units;
using Engine;
using Engine.Testing;
using tamsori.KLX;

namespace Game.Tests.Units;

public class SquadContentTests
{
    /// <summary>The squad's content built into a bare main-scene context with a data manager and a game manager.</summary>
    private static void BuildSquad()
    {
        var managers = new GameObject("Managers");
        managers.SetActive(false);
        var world = new GameObject("World");
        world.SetActive(false);
        var player = new GameObject("Player").Transform;
        var camera = new GameObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var ctx = new MainSceneContext(managers, world.Transform, null, null, player, camera);
        ctx.AddManager(nameof(DataManager), typeof(DataManager));
        ctx.AddManager(nameof(GameManager), typeof(TestGameManager));
        UnitContent.Register();
        foreach (var _ in UnitContent.Build(ctx))
        {
        }
        managers.SetActive(true);
        world.SetActive(true);
    }

    [Fact]
    public void TheSquadContentBuildsAPlayableBoardFromItsDataFiles()
    {
        using var w = TestWorld.Create();
        using var log = new TestLog();
        BuildSquad();
        w.Step();
        var grid = CharacterGridManager.Instance;
        grid.LoadGridSave();
        w.Step(3);
        Assert.Equal(CharacterType.Lead, grid.CharacterGrid[2, 2].AttachedCharacter.CharacterType);
        Assert.Equal(CharacterType.Shooter, grid.CharacterGrid[1, 1].AttachedCharacter.CharacterType);
        Assert.Equal(CharacterType.Shooter, grid.CharacterGrid[4, 1].AttachedCharacter.CharacterType);
        var lead = grid.CharacterGrid[2, 2].AttachedCharacter;
        Assert.Equal(150f, lead.MaxLife);
        Assert.Equal(1, lead.Transform.Find("Visual/Rank").ChildCount);
        Assert.Empty(log.AtLeast(LogSeverity.Error));
    }

    [Fact]
    public void EveryKindHasATemplateWithItsOwnDataAndAFootprintHoldingItsOrigin()
    {
        using var w = TestWorld.Create();
        BuildSquad();
        w.Step();
        var library = CharacterLibraryManager.Instance;
        foreach (var type in Enum.GetValues<CharacterType>())
        {
            var template = library.GetCharacterSceneObject(type);
            Assert.Equal(type, template.CharacterType);
            Assert.Contains(Vector2Int.Zero, template.CharacterSize);
            Assert.False(string.IsNullOrEmpty(template.m_UnitData.Name));
            Assert.NotNull(template.UIDisplay);
            Assert.NotNull(template.GetComponentInChildren<CharacterLifeBehaviour>(true));
        }
        var medic = Assert.IsType<MedicUnitData>(library.GetCharacterSceneObject(CharacterType.Medic).m_UnitData);
        Assert.Equal((15f, 1.5f), (medic.BaseMedicAmount, medic.BasePowerCooldown));
        Assert.Equal(-0.02f, library.GetCharacterSceneObject(CharacterType.Shooter).m_UnitData.CooldownDecrement);
        Assert.DoesNotContain(CharacterType.Lead, SelectUnitManager.Instance.CharacterShop.BaseListCharacters);
    }

    [Fact]
    public void TheShopDataWeighsEveryRarityOfItsUnitsAndEndsItsLadderOnTheLastPrice()
    {
        using var w = TestWorld.Create();
        BuildSquad();
        w.Step();
        var shop = SelectUnitManager.Instance.CharacterShop;
        Assert.Equal(new[] { CharacterType.Shooter, CharacterType.Shield }, shop.BaseListCharacters);
        Assert.Equal(new[] { (CharacterType.Medic, 5), (CharacterType.TripleShoot, 11), (CharacterType.Bomber, 21) },
            shop.LevelUnlockCharacter.Select(p => (p.Key, p.Value)));
        Assert.Equal(new[] { Rarity.Common, Rarity.Special, Rarity.Rare }, shop.RarityWeights.Select(p => p.Key));
        Assert.Equal(100f, shop.RarityWeights.Sum(p => p.Value.value));
        var library = CharacterLibraryManager.Instance;
        foreach (var type in shop.BaseListCharacters.Concat(shop.LevelUnlockCharacter.Keys))
            Assert.True(shop.RarityWeights.ContainsKey(library.GetCharacterSceneObject(type).Rarity));
        Assert.Equal(21, shop.CurrencyPrices.Count);
        Assert.Equal(100, SelectUnitManager.Instance.GetCost());
    }

    [Fact]
    public void ThePreviewCamerasDrawOnlyWhileTheOfferCardsAreUp()
    {
        using var w = TestWorld.Create();
        BuildSquad();
        w.Step();
        var cameras = new List<Camera>();
        foreach (var record in CharacterRecordManager.Instance.m_CharacterRecords)
            cameras.Add(record.GetComponentInChildren<Camera>(true));
        Assert.All(cameras, c => Assert.False(c.Enabled));
        ((TestGameManager)GameManager.Instance).Enter(Brelvik.Templates.Core.State.SELECT_UNIT);
        Assert.All(cameras, c => Assert.True(c.Enabled));
        Assert.Equal(new[] { "PreviewStage0", "PreviewStage1", "PreviewStage2" }, cameras.Select(c => c.TargetTexture.Name));
        ((TestGameManager)GameManager.Instance).Enter(Brelvik.Templates.Core.State.MENU);
        Assert.All(cameras, c => Assert.False(c.Enabled));
    }
}
