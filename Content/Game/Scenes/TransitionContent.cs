using System.Numerics;
using Engine;
using tamsori.KLX;

namespace Content.Game.Scenes;

/// <summary>
/// The full-screen transition: "TransitionCanvas" (sort 100) with the Ink "Cover" (its canvas group fades) and the
/// "Iris" at the screen centre (its scale opens the view). It starts closed; the cover catches touches while it shows.
/// </summary>
public static class TransitionContent
{
    private const int SortingOrder = 100;
    private const float IrisSize = 48f;

    public static TransitionManager AddTo(GameObject owner, Transform canvasParent)
    {
        var canvas = SceneParts.OverlayCanvas("TransitionCanvas", SortingOrder);
        if (canvasParent != null)
        {
            canvas.Transform.SetParent(canvasParent, false);
            canvas.GetComponent<Canvas>().OverrideSorting = true;
        }
        var cover = SceneParts.FullScreen("Cover", canvas.Transform);
        var image = cover.GameObject.AddComponent<Image>();
        image.Color = Palette.Ink;
        var iris = (RectTransform)new GameObject("Iris", typeof(RectTransform)).Transform;
        iris.SetParent(canvas.Transform, false);
        iris.SizeDelta = new Vector2(IrisSize, IrisSize);
        iris.LocalScale = Vector3.Zero;

        var transition = owner.AddComponent<TransitionManager>();
        transition.m_Mask = iris;
        transition.m_CanvasGroup = cover.GameObject.AddComponent<CanvasGroup>();
        var blocker = cover.GameObject.AddComponent<TransitionCoverBlocker>();
        blocker.m_Cover = image;
        blocker.m_Group = transition.m_CanvasGroup;
        return transition;
    }
}
