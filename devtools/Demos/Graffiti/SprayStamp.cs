using System.Numerics;
using Engine;

namespace Brelvik.Graffiti.Demo;

/// <summary>
/// The graffiti scene's paint: every frame the spray is shown, its sprite is stamped in its colour into the render
/// texture that a full-screen image shows, where the spray is on screen. The texture is never cleared by the camera,
/// so the marks add up.
/// </summary>
public class SprayStamp : Behaviour
{
    public RenderTexture m_Target;
    public float m_BrushSize = 48f;

    private SpriteRenderer m_Sprite;

    protected override void OnStart() => m_Sprite = GetComponent<SpriteRenderer>();

    protected override void OnLateUpdate()
    {
        var screen = Camera.Main.WorldToScreenPoint(Transform.Position);
        var uv = new Vector2(screen.X / Screen.Width, 1f - screen.Y / Screen.Height);
        m_Target.DrawBrushAtUV(m_Sprite.Sprite.Texture, uv, m_BrushSize, m_Sprite.Color);
    }
}
