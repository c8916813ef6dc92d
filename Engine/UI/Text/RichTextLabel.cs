namespace Engine;

/// <summary>
/// A label that reads tags (bold, italic, colour, size, line breaks, inline sprites), can shrink or grow its
/// font between <see cref="FontSizeMin"/> and <see cref="FontSizeMax"/> to fit its rectangle, and can draw an
/// outline round its glyphs.
/// </summary>
public class RichTextLabel : TextGraphic
{
    private bool m_RichText = true;
    private bool m_AutoSize;
    private float m_FontSizeMin = 18f;
    private float m_FontSizeMax = 72f;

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

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The outline's thickness in local units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    protected override bool ParsesTags => m_RichText;

    protected override (float Min, float Max)? AutoSizeRange => m_AutoSize ? (m_FontSizeMin, m_FontSizeMax) : null;

    protected override void PopulateMesh(UIMesh mesh)
    {
        base.PopulateMesh(mesh);
        mesh.OutlineColor = OutlineColor.WithAlpha(OutlineColor.A * Color.A);
        mesh.OutlineWidth = OutlineWidth;
    }
}
