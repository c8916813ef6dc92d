using System.Xml.Linq;
using Brelvik.Templates.Core;
using Engine;
using tamsori.KLX;

namespace Game.Tests.Units;

public class UnitShopTests
{
    private static SelectUnitManager Shop(SquadWorld w, Action<CharacterShopAsset> configure = null)
    {
        var asset = new CharacterShopAsset { BaseListCharacters = { CharacterType.Shooter }, CurrencyPrices = { 50, 100, 200 } };
        asset.RarityWeights.Add(Rarity.Common, new FloatSlider { value = 100f });
        configure?.Invoke(asset);
        var shop = new GameObject("Shop").AddComponent<SelectUnitManager>();
        shop.CharacterShop = asset;
        w.Game.Enter(State.SELECT_UNIT);
        return shop;
    }

    private static void SetRarity(SquadWorld w, CharacterType type, Rarity rarity) =>
        w.Library.CharacterTypeDictionary[type].m_Rarity = rarity;

    [Fact]
    public void CoinPricesClimbTheLadderAndRepeatTheLastWhileRewardedPicksAreFree()
    {
        using var w = new SquadWorld();
        var shop = Shop(w);
        var shooter = w.Library.CharacterTypeDictionary[CharacterType.Shooter];
        w.Record.Coins = 50;
        var bought = 0;
        shop.OnBuy += () => bought++;
        var paid = new List<int>();
        foreach (var rewarded in new[] { false, true, false, false, false })
        {
            shop.DisplayType = rewarded ? UnitDisplayType.Rewarded : UnitDisplayType.Currency;
            var before = w.Record.Coins;
            shop.Select(shooter);
            paid.Add(before - w.Record.Coins);
            w.Record.Coins += 1000;
            w.Game.Enter(State.SELECT_UNIT);
        }
        Assert.Equal(new[] { 50, 0, 100, 200, 200 }, paid);
        Assert.Equal(2, w.Record.ShopProgression);
        Assert.Equal(Data.REWARDED_UNIT_PER_DAY - 1, w.Record.RewardedNewUnitCount);
        Assert.Equal(5, bought);
        Assert.Equal(5, w.Record.GridSave.Count);
    }

    [Fact]
    public void APurchaseWithExactCoinsEndsAtZeroAndReturnsToTheMenu()
    {
        using var w = new SquadWorld();
        var shop = Shop(w);
        w.Record.Coins = 50;
        Assert.True(shop.CanBuyWithCurrency());
        shop.Select(w.Library.CharacterTypeDictionary[CharacterType.Shooter]);
        Assert.Equal(0, w.Record.Coins);
        Assert.Equal(State.MENU, w.Game.CurrentState);
        Assert.False(shop.CanBuyWithCurrency());
    }

    // A hard kill leaves what was stored last: the whole purchase, or the next unit would cost the same again.
    [Theory]
    [InlineData(UnitDisplayType.Currency, 30, 1, 5)]
    [InlineData(UnitDisplayType.Rewarded, 80, 0, 4)]
    public void APurchaseIsStoredWhole(UnitDisplayType payment, int coins, int ladder, int freeUnitsLeft)
    {
        using var w = new SquadWorld();
        var shop = Shop(w);
        w.Record.Coins = 80;
        shop.DisplayType = payment;

        shop.Select(w.Library.CharacterTypeDictionary[CharacterType.Shooter]);

        var stored = XDocument.Parse(Prefs.GetString(Save.KEYNAME)).Root;
        Assert.Equal((coins, ladder, freeUnitsLeft, 1),
            ((int)stored.Element("Coins"), (int)stored.Element("ShopProgression"), (int)stored.Element("RewardedNewUnitCount"),
                stored.Element("GridSave").Elements().Count()));
    }

    [Fact]
    public void APickThatFindsNoCellIsNeitherPaidNorAnnounced()
    {
        using var w = new SquadWorld(columns: 1, rows: 1);
        w.Place(CharacterType.Medic, 0, 0);
        var shop = Shop(w);
        w.Record.Coins = 500;
        var bought = 0;
        shop.OnBuy += () => bought++;
        shop.Select(w.Library.CharacterTypeDictionary[CharacterType.Shooter]);
        Assert.Equal(500, w.Record.Coins);
        Assert.Equal(0, bought);
        Assert.Equal(State.SELECT_UNIT, w.Game.CurrentState);
        Assert.True(shop.BoardIsFull());
    }

    [Fact]
    public void ASavedLadderIndexPastTheListReadsTheLastPrice()
    {
        using var w = new SquadWorld();
        var shop = Shop(w);
        w.Record.ShopProgression = 9;
        Assert.Equal(200, shop.GetCost());
        Assert.Equal(2, shop.GetCurrencyPriceLength());
    }

    [Fact]
    public void OneFreeCellStillGivesAFullOfferOfCardsThatFit()
    {
        using var w = new SquadWorld(columns: 2, rows: 1, configureLibrary: library =>
            library.CharacterTypeDictionary[CharacterType.Shield] = SquadWorld.Template(CharacterType.Shield, Vector2Int.Zero, new Vector2Int(1, 0)));
        w.Place(CharacterType.Medic, 0, 0);
        var shop = Shop(w, asset => asset.BaseListCharacters.Add(CharacterType.Shield));
        var offer = shop.GetCharacters(true);
        Assert.Equal(3, offer.Count);
        Assert.All(offer, card => Assert.Equal(CharacterType.Shooter, card.CharacterType));
    }

    [Fact]
    public void AskingWhetherTheBoardIsFullLeavesTheNextOfferAsItWas()
    {
        using var w = new SquadWorld();
        var shop = Shop(w);
        RandomSource.Seed(7);
        var expected = RandomSource.Value;
        RandomSource.Seed(7);

        Assert.False(shop.BoardIsFull());

        Assert.Equal(expected, RandomSource.Value);
    }

    [Fact]
    public void AnEmptyPoolGivesAnEmptyOfferAndAFullBoard()
    {
        using var w = new SquadWorld();
        var shop = Shop(w, asset => asset.BaseListCharacters.Clear());
        Assert.Empty(shop.GetCharacters(true));
        Assert.True(shop.BoardIsFull());
    }

    [Fact]
    public void ANewlyUnlockedTypeIsForcedIntoItsFirstThreeOffersUntilOwned()
    {
        using var w = new SquadWorld();
        SetRarity(w, CharacterType.Medic, Rarity.Special);
        var shop = Shop(w, asset => asset.LevelUnlockCharacter.Add(CharacterType.Medic, 4));
        w.Record.Level = 3;
        Assert.DoesNotContain(shop.GetCharacters(true), card => card.CharacterType == CharacterType.Medic);
        w.Record.Level = 4;
        var medics = Enumerable.Range(0, 4).Select(_ => shop.GetCharacters(true).Count(card => card.CharacterType == CharacterType.Medic)).ToArray();
        Assert.Equal(new[] { 1, 1, 1, 0 }, medics);
        var entry = Assert.Single(w.Record.CharacterForceBuys);
        Assert.Equal(((int)CharacterType.Medic, 0), (entry.Id, entry.DrawCount));

        w.Record.CharacterForceBuys.Clear();
        w.Record.GridSave.Add(new CharacterSave { Id = (int)CharacterType.Medic, Level = 1 });
        Assert.DoesNotContain(shop.GetCharacters(true), card => card.CharacterType == CharacterType.Medic);
        Assert.Empty(w.Record.CharacterForceBuys);
    }

    [Fact]
    public void ARarityWithoutUnitsGivesItsWeightBackAndTheDrawAlwaysEnds()
    {
        using var w = new SquadWorld();
        SetRarity(w, CharacterType.Bomber, Rarity.Rare);
        var shop = Shop(w);
        var bomber = w.Library.CharacterTypeDictionary[CharacterType.Bomber];
        var pool = new List<BaseCharacter> { bomber };
        for (var i = 0; i < 20; i++)
        {
            var weights = new List<KeyValuePair<Rarity, float>> { new(Rarity.Common, 60f), new(Rarity.Special, 30f), new(Rarity.Rare, 10f) };
            Assert.Same(bomber, shop.GetWeightCharacter(pool, weights, 100f));
            var unweighted = new List<KeyValuePair<Rarity, float>> { new(Rarity.Special, 100f) };
            Assert.Same(bomber, shop.GetWeightCharacter(pool, unweighted, 100f));
        }
    }

    [Fact]
    public void LiveUnitsAreListedInStartOrderAndForgottenWhenARunEnds()
    {
        using var w = new SquadWorld();
        var first = w.Place(CharacterType.Shooter, 0, 0);
        var second = w.Place(CharacterType.Medic, 1, 0);
        Assert.Equal(new[] { first, second }, w.Units.CurrentUnit);
        Assert.Contains(w.Units.GetRandomUnit(), new[] { first, second });
        w.Game.Enter(State.LOSE);
        Assert.Empty(w.Units.CurrentUnit);
        Assert.Null(w.Units.GetRandomUnit());
    }

    [Fact]
    public void AnOfferCardShowsTheModelTheNameAndTheNewBannerUntilTheKindIsOwned()
    {
        using var w = new SquadWorld();
        var shop = Shop(w);
        var library = new GameObject("Library").AddComponent<Library>();
        var medicData = new MedicUnitData { Name = "Medic" };
        library.CharacterInfos.Add(CharacterType.Medic, medicData);
        var slot = new GameObject("Slot").AddComponent<CharacterRecord>();
        slot.m_TargetTransform = new GameObject("Target").Transform;
        var records = new GameObject("Records").AddComponent<CharacterRecordManager>();
        records.m_CharacterRecords = new[] { slot, slot, slot };
        var medic = w.Library.CharacterTypeDictionary[CharacterType.Medic];
        medic.m_SelectionUIDisplay = Templates.Build(() => new GameObject("Card_Medic"));
        var card = new GameObject("Card").AddComponent<ChooseUnitDisplay>();
        card.m_NewBanner = new GameObject("New");
        card.m_TextName = new GameObject("Name", typeof(RectTransform)).AddComponent<RichTextLabel>();
        card.Initialize(medic, 1);
        Assert.Equal("Card_Medic", slot.currentVisual.Name);
        Assert.Equal("Medic", card.m_TextName.Text);
        Assert.True(card.m_NewBanner.ActiveSelf);
        w.Place(CharacterType.Medic, 0, 0);
        card.Initialize(medic, 1);
        Assert.False(card.m_NewBanner.ActiveSelf);
        w.Record.Coins = 100;
        card.OnClick();
        Assert.Equal(State.MENU, w.Game.CurrentState);
        Assert.Equal(2, w.Record.GridSave.Count(s => s.Id == (int)CharacterType.Medic));
    }
}
