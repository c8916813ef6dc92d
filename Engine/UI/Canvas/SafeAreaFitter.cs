namespace Engine;

/// <summary>Keeps its rectangle on the screen's safe area (inside notches and rounded corners); put it directly under a screen-space root canvas.</summary>
[RequireComponent(typeof(RectTransform))]
public class SafeAreaFitter : Behaviour
{
    protected override void OnEnable() => Fit();

    protected override void OnLateUpdate() => Fit();

    private void Fit()
    {
        var screen = new System.Numerics.Vector2(Screen.Width, Screen.Height);
        if (screen.X <= 0f || screen.Y <= 0f)
            return;
        var area = Screen.SafeArea;
        var rect = (RectTransform)Transform;
        var min = area.Min / screen;
        var max = area.Max / screen;
        if (rect.AnchorMin != min)
            rect.AnchorMin = min;
        if (rect.AnchorMax != max)
            rect.AnchorMax = max;
        if (rect.OffsetMin != System.Numerics.Vector2.Zero)
            rect.OffsetMin = System.Numerics.Vector2.Zero;
        if (rect.OffsetMax != System.Numerics.Vector2.Zero)
            rect.OffsetMax = System.Numerics.Vector2.Zero;
    }
}
