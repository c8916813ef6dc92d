namespace Engine;

/// <summary>The materials renderers start with, one set per world: lit white for meshes, sprites, lines and text.</summary>
public sealed class DefaultMaterials : WorldSystem
{
    private Material m_Lit;
    private Material m_Sprite;

    public override SystemPhases Phases => SystemPhases.None;

    /// <summary>"Default-Material": white, lit.</summary>
    public static Material Lit
    {
        get
        {
            var system = World.Current.GetSystem<DefaultMaterials>();
            return system.m_Lit ??= new Material(Shader.Find("Standard")) { Name = "Default-Material" };
        }
    }

    /// <summary>"Sprites-Default": unlit, alpha-blended, tinted by vertex colour.</summary>
    public static Material Sprite
    {
        get
        {
            var system = World.Current.GetSystem<DefaultMaterials>();
            return system.m_Sprite ??= new Material(Shader.Find("Sprites/Default")) { Name = "Sprites-Default" };
        }
    }
}
