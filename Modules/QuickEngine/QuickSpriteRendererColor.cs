using Engine;

namespace Brelvik.QuickEngine;

/// <summary>A sprite renderer's colour.</summary>
public class QuickSpriteRendererColor : QuickColor
{
    private readonly SpriteRenderer m_SpriteRenderer;

    public QuickSpriteRendererColor(SpriteRenderer spriteRenderer) => m_SpriteRenderer = spriteRenderer;

    protected override Color Value
    {
        get => m_SpriteRenderer.Color;
        set => m_SpriteRenderer.Color = value;
    }
}
