namespace Engine;

/// <summary>
/// A behaviour on a camera's object that post-processes what the camera drew: it fills
/// <paramref name="destination"/> from <paramref name="source"/>. Enabled effects run in component order, each on
/// the previous one's result (see <see cref="Camera.RenderImageEffects"/>).
/// </summary>
public interface IImageEffect
{
    void OnRenderImage(RenderTexture source, RenderTexture destination);
}
