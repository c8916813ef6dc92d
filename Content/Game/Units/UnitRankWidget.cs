using System.Numerics;
using Engine;
using tamsori.KLX;

namespace Content.Game.Units;

/// <summary>
/// The unit's "Rank": a world-space row of stars just over the unit's model, on the model's holder so that it keeps
/// there as the model grows with the unit's level (it shows in the menu only, where the life bar does not); one star
/// colour per rank.
/// </summary>
public static class UnitRankWidget
{
    private const float StarSize = 30f;
    private const float GapOverModel = 0.1f;
    private const float UnitsPerReferencePixel = 0.01f;

    private static readonly uint[] s_RankColours =
        { 0xCD7F32, 0xC0C0C0, 0xFFD700, 0x43C463, 0x2F80ED, 0x9B51E0, 0xE84545, 0x00BCD4, 0xFFFFFF };

    /// <summary>The star pictures (one per rank) and the row layout the mini-game copies, shared by every unit.</summary>
    public sealed class Parts
    {
        public Parts()
        {
            var sprite = Screens.UISprites.Star();
            Stars = s_RankColours.Select((hex, rank) => Templates.Build(() => Star(sprite, Palette.Hex(hex), rank))).ToArray();
            Layout = Templates.Build(() =>
            {
                var row = new GameObject("StarRow", typeof(RectTransform), typeof(HorizontalLayoutGroup));
                var layout = row.GetComponent<HorizontalLayoutGroup>();
                layout.Spacing = 4f;
                layout.ChildForceExpandWidth = false;
                layout.ChildForceExpandHeight = false;
                layout.ChildControlWidth = false;
                layout.ChildControlHeight = false;
                return row;
            });
        }

        public GameObject[] Stars { get; }
        public GameObject Layout { get; }
    }

    public static void Add(Transform visual, CharacterType type, Parts parts)
    {
        var rank = new GameObject("Rank", typeof(RectTransform), typeof(Canvas), typeof(CanvasGroup), typeof(HorizontalLayoutGroup));
        rank.Transform.SetParent(visual, false);
        rank.GetComponent<Canvas>().RenderMode = RenderMode.WorldSpace;
        var rect = (RectTransform)rank.Transform;
        rect.SizeDelta = new Vector2(120f, StarSize);
        rect.LocalPosition = new Vector3(0f, UnitLooks.Top(type) + GapOverModel + StarSize / 2f * UnitsPerReferencePixel, 0f);
        rect.LocalScale = new Vector3(UnitsPerReferencePixel);
        var layout = rank.GetComponent<HorizontalLayoutGroup>();
        layout.Spacing = 4f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        var group = rank.GetComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var widget = rank.AddComponent<RankUI>();
        widget.m_CanvasGroup = group;
        widget.m_RankTemplate = parts.Stars;
        widget.m_LayoutTemplate = parts.Layout;
    }

    private static GameObject Star(Sprite sprite, Color colour, int rank)
    {
        var star = new GameObject("Star" + rank, typeof(RectTransform), typeof(Image));
        ((RectTransform)star.Transform).SizeDelta = new Vector2(StarSize);
        var image = star.GetComponent<Image>();
        image.Sprite = sprite;
        image.Color = colour;
        image.RaycastTarget = false;
        return star;
    }
}
