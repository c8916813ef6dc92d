namespace Brelvik.Templates.Core;

/// <summary>A skin with no effect of its own when equipped.</summary>
public class Skin : BaseSkin
{
    public override void Equip()
    {
    }
}
