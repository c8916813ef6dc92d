namespace Engine;

/// <summary>
/// A label that reads tags (bold, italic, colour, size, line breaks, inline sprites), can shrink or grow its
/// font between <see cref="FontSizeMin"/> and <see cref="FontSizeMax"/> to fit its rectangle, and can draw an
/// outline round its glyphs.
/// </summary>
public class RichTextLabel : TextGraphic, IInlineSpriteSource
{
    private bool m_RichText = true;
    private bool m_AutoSize;
    private float m_FontSizeMin = 18f;
    private float m_FontSizeMax = 72f;
    private SpriteSheet m_SpriteSheet;

    /// <summary>Whether tags are read; off, they show as typed.</summary>
    public bool RichText
    {
        get => m_RichText;
        set
        {
            if (m_RichText == value)
                return;
            m_RichText = value;
            MarkParseDirty();
        }
    }

    /// <summary>Draw at the largest size in [<see cref="FontSizeMin"/>, <see cref="FontSizeMax"/>] at which the text fits.</summary>
    public bool AutoSize
    {
        get => m_AutoSize;
        set
        {
            m_AutoSize = value;
            MarkLayoutDirty();
        }
    }

    public float FontSizeMin
    {
        get => m_FontSizeMin;
        set
        {
            m_FontSizeMin = value;
            MarkLayoutDirty();
        }
    }

    public float FontSizeMax
    {
        get => m_FontSizeMax;
        set
        {
            m_FontSizeMax = value;
            MarkLayoutDirty();
        }
    }

    /// <summary>The sheet the sprite tags draw from; <see cref="Engine.SpriteSheet.Default"/> when none is set.</summary>
    public SpriteSheet SpriteSheet
    {
        get => m_SpriteSheet ?? SpriteSheet.Default;
        set
        {
            m_SpriteSheet = value;
            MarkParseDirty();
        }
    }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The outline's thickness in local units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    protected override bool ParsesTags => m_RichText;

    protected override (float Min, float Max)? AutoSizeRange => m_AutoSize ? (m_FontSizeMin, m_FontSizeMax) : null;

    protected override IInlineSpriteSource InlineSprites => this;

    float IInlineSpriteSource.Aspect(in TextElement element)
    {
        var sprite = SpriteSheet?.Find(element);
        return sprite == null ? 0f : sprite.Rect.Width / sprite.Rect.Height;
    }

    protected override void OnParsed(IReadOnlyList<TextElement> elements)
    {
        foreach (var e in elements)
        {
            if (e.Kind == TextElementKind.Sprite && SpriteSheet?.Find(e) == null)
                Log.Warning($"[RichTextLabel] No sprite {(e.SpriteIndex >= 0 ? e.SpriteIndex.ToString() : '"' + e.SpriteName + '"')} in the sprite sheet of {Name}.", this);
        }
    }

    protected override void AddInlineSprite(UIMesh mesh, in TextElement element, in PlacedGlyph glyph)
    {
        var sprite = SpriteSheet?.Find(element);
        if (sprite == null)
            return;
        var face = Font.Regular;
        var bottom = glyph.Origin.Y - face.Descent * glyph.Size;
        var top = glyph.Origin.Y + face.Ascent * glyph.Size;
        var uv = sprite.UvRect;
        mesh.Texture = sprite.Texture;
        mesh.AddQuad(new System.Numerics.Vector2(glyph.Origin.X, bottom), new System.Numerics.Vector2(glyph.Origin.X + glyph.Advance, top),
            uv.Min, uv.Max, Color.White.WithAlpha(Color.A));
    }

    protected override void PopulateMesh(UIMesh mesh)
    {
        base.PopulateMesh(mesh);
        mesh.OutlineColor = OutlineColor.WithAlpha(OutlineColor.A * Color.A);
        mesh.OutlineWidth = OutlineWidth;
    }
}
