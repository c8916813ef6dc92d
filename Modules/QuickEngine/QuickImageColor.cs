using Engine;

namespace Brelvik.QuickEngine;

/// <summary>A UI image's colour.</summary>
public class QuickImageColor : QuickColor
{
    private readonly Image m_Image;

    public QuickImageColor(Image image) => m_Image = image;

    protected override Color Value
    {
        get => m_Image.Color;
        set => m_Image.Color = value;
    }
}
