using System.Numerics;
using Engine;
using tamsori.KLX;

namespace Content.Game.Units;

/// <summary>The unit's "LifeBar": a world-space bar above the head, tilted to face the run camera, hidden until a change.</summary>
public static class UnitLifeBar
{
    private static readonly Vector2 s_Size = new(100f, 14f);

    public static void Add(Transform unit)
    {
        var bar = new GameObject("LifeBar", typeof(RectTransform), typeof(Canvas), typeof(CanvasGroup), typeof(CharacterLifeBehaviour));
        bar.Transform.SetParent(unit, false);
        bar.GetComponent<Canvas>().RenderMode = RenderMode.WorldSpace;
        var rect = (RectTransform)bar.Transform;
        rect.SizeDelta = s_Size;
        rect.LocalPosition = new Vector3(0f, 1.55f, 0f);
        rect.LocalRotation = Quaternion.Euler(30f, 0f, 0f);
        rect.LocalScale = new Vector3(0.01f);
        var group = bar.GetComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;

        Fill(rect, "Background", UnitColors.Hex("#1E2433", 0.8f), false);
        var life = bar.GetComponent<CharacterLifeBehaviour>();
        life.m_FeedbackLifeBar = Fill(rect, "Feedback", Color.White, true);
        life.m_LifeBar = Fill(rect, "Life", UnitColors.Play, true);
        life.m_CanvasGroup = group;
    }

    private static Image Fill(RectTransform parent, string name, Color colour, bool filled)
    {
        var part = new GameObject(name, typeof(RectTransform), typeof(Image));
        var rect = (RectTransform)part.Transform;
        rect.SetParent(parent, false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        var image = part.GetComponent<Image>();
        image.Color = colour;
        image.RaycastTarget = false;
        if (filled)
        {
            image.Type = ImageType.Filled;
            image.FillMethod = FillMethod.Horizontal;
            image.FillAmount = 1f;
        }
        return image;
    }
}
