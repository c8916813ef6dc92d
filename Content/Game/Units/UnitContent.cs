using Engine;
using tamsori.KLX;

namespace Content.Game.Units;

/// <summary>
/// The squad's part of the main scene: the unit templates and their data, the unit registries, the card preview
/// stages, the unit shop and the merge grid.
/// </summary>
public static class UnitContent
{
    public const string ShopResource = "Data/Shop";

    /// <summary>Resources that live for the whole run.</summary>
    public static void Register() => PreviewStages.Register();

    /// <summary>Builds in three steps: the unit data, the unit templates, then the managers, preview stages and grid.</summary>
    public static IEnumerable<float> Build(MainSceneContext ctx)
    {
        UnitLayers.SetUp();
        var data = UnitDataAssets.Load();
        yield return 1f / 3f;
        var templates = UnitTemplates.Build(data);
        yield return 2f / 3f;

        var library = ctx.Managers.GetComponentInChildren<Library>(true);
        if (library != null)
        {
            foreach (var (type, asset) in data)
                library.CharacterInfos[type] = asset;
        }

        ctx.AddManager(nameof(UnitManager), typeof(UnitManager));
        ctx.AddManager(nameof(CharacterManager), typeof(CharacterManager));
        var characterLibrary = ctx.AddManager(nameof(CharacterLibraryManager), typeof(CharacterLibraryManager)).GetComponent<CharacterLibraryManager>();
        foreach (var (type, template) in templates)
            characterLibrary.CharacterTypeDictionary.Add(type, template);
        var records = ctx.AddManager(nameof(CharacterRecordManager), typeof(CharacterRecordManager)).GetComponent<CharacterRecordManager>();
        records.m_CharacterRecords = PreviewStages.Build(ctx.World);
        var shop = ctx.AddManager(nameof(SelectUnitManager), typeof(SelectUnitManager)).GetComponent<SelectUnitManager>();
        shop.m_CharacterShop = Resources.Load<CharacterShopAsset>(ShopResource) ?? MissingShop();
        shop.m_CharacterCount = 3;

        GridContent.Build(ctx);
        yield return 1f;
    }

    // Without its data the shop still sells shooters, so the game stays playable.
    private static CharacterShopAsset MissingShop()
    {
        Debug.LogError("[UnitContent] The shop data \"" + ShopResource + "\" is missing; only shooters are offered.");
        var shop = new CharacterShopAsset { BaseListCharacters = { CharacterType.Shooter }, CurrencyPrices = { 100 } };
        shop.RarityWeights.Add(Rarity.Common, new FloatSlider { value = 100f });
        return shop;
    }
}
