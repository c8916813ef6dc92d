/*
 * Runs the screen builders in order and fills the interface's slots; the settings canvas comes
 * first because the menu builder takes it as an argument.
 */
namespace Content.Game.Screens;

/// <summary>The main scene's screens under the UI root, put into the interface manager's slots.</summary>
public static class ScreenContent
{
    public static void Build(MainSceneContext ctx)
    {
        var settings = PopupScreensContent.Settings(ctx);
        ctx.Interface.m_CNV_SETTINGS = settings;
        MenuScreensContent.Build(ctx, settings);
        // The coins slot must already hold a CanvasCoins, as its icon is read here.
        RunScreensContent.Build(ctx, ((tamsori.KLX.CanvasCoins)ctx.Interface.m_CNV_COINS).m_CoinIconToBump);
        ctx.Interface.m_CNV_SELECT_UNIT = PopupScreensContent.SelectUnit(ctx);
        ctx.Interface.m_CNV_UNLOCK_UNIT = PopupScreensContent.Unlock(ctx);
        ctx.Interface.m_CNV_MERGE_TUTO = PopupScreensContent.Merge(ctx);
        UnitRemovalContent.Build(ctx);
        PopupScreensContent.Empty(ctx);
    }
}
