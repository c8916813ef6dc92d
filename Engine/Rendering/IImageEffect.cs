namespace Engine;

/// <summary>
/// A behaviour on a camera's object that post-processes what the camera drew: its
/// <see cref="OnRenderImage"/> fills the destination from the source. Enabled effects run in component order, each on
/// the previous one's result (see <see cref="Camera.RenderImageEffects"/>).
/// </summary>
public interface IImageEffect
{
    void OnRenderImage(RenderTexture source, RenderTexture destination);
}
