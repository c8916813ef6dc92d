using System.Numerics;
using Engine;
using tamsori.KLX;

namespace Content.Game.Screens;

/// <summary>
/// The way out of a full board, over the menu: the removal target that covers the buy buttons while a unit is
/// dragged, and the confirmation it opens. The grid selection is told where the target is.
/// </summary>
internal static class UnitRemovalContent
{
    private static readonly Color s_DangerShadow = Palette.Hex(0xB22222);
    private static readonly Color s_Hover = Palette.Hex(0xFF6B6B);

    public static void Build(MainSceneContext ctx)
    {
        var go = ScreenUI.Overlay(ctx, "RemoveUnitCanvas", 45);
        var removal = go.AddComponent<UnitRemovalTarget>();

        // Over both buy buttons and the free units' badge above them.
        var face = ScreenUI.ButtonFace("RemoveTarget", go.Transform, Palette.Danger, s_DangerShadow, 540f, 1670f, 1000f, 200f);
        face.RaycastTarget = false;
        MobileServices.ConsentUI.Box("Bin", face.Transform, Color.White, new Vector2(-380f, 0f), new Vector2(90f, 90f)).WithSprite(UISprites.Bin())
            .GetComponent<Image>().RaycastTarget = false;
        ScreenUI.Localized(ScreenUI.LabelAt("Label", face.Transform, "DROP HERE TO REMOVE", new Vector2(50f, 0f), new Vector2(800f, 200f), 52f,
            Color.White), "UI_DROP_TO_REMOVE");
        removal.m_Target = face.RectTransform;
        removal.m_TargetFace = face;
        removal.m_IdleColor = Palette.Danger;
        removal.m_HoverColor = s_Hover;

        var confirmation = ScreenUI.Box("RemoveConfirmation", go.Transform, Palette.Dim, 540f, 960f, ScreenUI.Width, ScreenUI.Height);
        var panel = ScreenUI.Box("Panel", confirmation, Palette.Panel, 540f, 960f, 860f, 640f).Rounded();
        ScreenUI.Localized(ScreenUI.Label("Title", panel, "REMOVE UNIT?", 540f, 760f, 760f, 100f, 72f, Palette.Ink), "UI_REMOVE_UNIT");
        var question = ScreenUI.Label("Question", panel, "", 540f, 930f, 760f, 200f, 44f, Palette.Slate);
        question.WrapText = true;
        removal.m_QuestionText = question;
        ScreenUI.Localized(ScreenUI.Button("RemoveButton", panel, "REMOVE", 330f, 1140f, 340f, 140f, Palette.Danger, s_DangerShadow,
            removal.Confirm, 56f), "UI_REMOVE");
        ScreenUI.Localized(ScreenUI.Button("KeepButton", panel, "KEEP", 750f, 1140f, 340f, 140f, Palette.Play, Palette.PlayShadow,
            removal.Cancel, 56f), "UI_KEEP");
        removal.m_Confirmation = confirmation.GameObject;

        var selection = ctx.Managers.GetComponentInChildren<CharacterGridSelectionController>(true);
        if (selection != null)
            selection.m_RemovalTarget = removal;
    }
}
