using System.Collections;
using Engine;

namespace Brelvik.Widgets;

/// <summary>
/// Copies the screen pixels under its UI rectangle into a texture. The rectangle and the texture are fixed at
/// the first capture; a rectangle without area on screen is refused with an error.
/// </summary>
public class ScreenshotRegion : Behaviour
{
    public Texture2D m_Texture;
    /// <summary>The captured pixel rectangle (whole pixels).</summary>
    public Rect m_ScreenshotRect;

    [NonSerialized] private readonly System.Numerics.Vector3[] m_Corners = new System.Numerics.Vector3[4];

    /// <summary>Reads the region into the texture and returns it (the same texture each time); null when the region has no area.</summary>
    public Texture2D TakeScreenshot()
    {
        if (m_Texture == null && !CreateTexture())
            return null;
        m_Texture.ReadPixels(m_ScreenshotRect, 0, 0);
        m_Texture.Apply();
        return m_Texture;
    }

    /// <summary>A routine for the caller to run: at the end of the frame it takes the screenshot and passes it on.</summary>
    public IEnumerator TakeScreenshotWithCallback(Action<Texture2D> callback)
    {
        yield return WaitEndOfFrame.Instance;
        callback?.Invoke(TakeScreenshot());
    }

    private bool CreateTexture()
    {
        ((RectTransform)Transform).GetWorldCorners(m_Corners);
        var canvas = GetComponentInParent<Canvas>();
        var camera = canvas != null && canvas.RootCanvas.RenderMode == RenderMode.ScreenSpaceCamera ? canvas.RootCanvas.WorldCamera : null;
        var bottomLeft = ToPixels(m_Corners[0], camera);
        var topRight = ToPixels(m_Corners[2], camera);
        var x0 = (int)bottomLeft.X;
        var y0 = (int)bottomLeft.Y;
        var width = (int)topRight.X - x0;
        var height = (int)topRight.Y - y0;
        if (width <= 0 || height <= 0)
        {
            Debug.LogError($"[ScreenshotRegion] The region of {Name} has no area on screen ({width} x {height}); nothing captured", this);
            return false;
        }
        m_ScreenshotRect = new Rect(x0, y0, width, height);
        m_Texture = new Texture2D(width, height, TextureFormat.RGBA32, false);
        return true;
    }

    /// <summary>A world corner in pixels, through an orthographic camera centred on the origin when there is one.</summary>
    private static System.Numerics.Vector2 ToPixels(System.Numerics.Vector3 corner, Camera camera)
    {
        if (camera == null)
            return new System.Numerics.Vector2(corner.X, corner.Y);
        var s = camera.OrthographicSize;
        var a = camera.Aspect;
        return new System.Numerics.Vector2((s * a + corner.X) / (2f * s * a) * Screen.Width, (s + corner.Y) / (2f * s) * Screen.Height);
    }
}
