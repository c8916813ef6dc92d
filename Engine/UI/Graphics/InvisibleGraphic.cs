namespace Engine;

/// <summary>A graphic that draws nothing but catches the pointer over its whole rectangle.</summary>
public class InvisibleGraphic : Graphic
{
    protected override void PopulateMesh(UIMesh mesh)
    {
    }
}
