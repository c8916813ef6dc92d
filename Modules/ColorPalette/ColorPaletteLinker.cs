using Engine;

namespace Brelvik.ColorPalette;

/// <summary>
/// Recolours its object from colour ids on every palette load while enabled: the sprite renderer's or UI graphic's
/// colour from <see cref="m_ColorID"/>, and material colour properties from its own material entries.
/// </summary>
public class ColorPaletteLinker : Behaviour
{
    /// <summary>The suffix of the material copies a linker recolours.</summary>
    public const string MATERIAL_INSTANCE_NAME = " (ColorPalette)";

    public string m_ColorID;
    public bool m_ChangeSpriteColor = true;
    public bool m_ChangeGraphicColor = true;
    public bool m_UseMaterial;
    public ColorPaletteBase.ColorPaletteBaseVariables m_ColorPaletteBaseVariables = new();

    [NonSerialized] private SpriteRenderer m_SpriteRenderer;
    [NonSerialized] private Graphic m_Graphic;
    [NonSerialized] private Renderer m_Renderer;

    public bool UseMaterial
    {
        get => m_UseMaterial;
        set => m_UseMaterial = value;
    }

    /// <summary>The linker's own materials; while it has none, the renderer's shared materials (then kept).</summary>
    public List<Material> Materials
    {
        get
        {
            var own = m_ColorPaletteBaseVariables.Materials;
            if ((own == null || own.Count == 0) && RendererComponent != null)
                m_ColorPaletteBaseVariables.Materials = new List<Material>(RendererComponent.SharedMaterials);
            return m_ColorPaletteBaseVariables.Materials;
        }
    }

    protected override void OnEnable()
    {
        ColorPaletteManager.OnColorsChanged += ChangeColors;
        ChangeColors(null);
    }

    protected override void OnDisable() => ColorPaletteManager.OnColorsChanged -= ChangeColors;

    /// <summary>The palette event's handler: colour targets, then material targets.</summary>
    public void ChangeColors(ColorPaletteData palette)
    {
        ChangeColorEditor();
        ChangeMaterialEditor();
    }

    /// <summary>Gives the sprite renderer and the UI graphic the working colour of the id, as flagged.</summary>
    public void ChangeColorEditor()
    {
        if (ColorPaletteManager.Instance == null || !IsColorEditor())
            return;
        var color = ColorPaletteBase.GetTargetPaletteColorWithID(m_ColorID);
        if (m_ChangeSpriteColor && SpriteRendererComponent != null)
            SpriteRendererComponent.Color = color;
        if (m_ChangeGraphicColor && GraphicComponent != null)
            GraphicComponent.Color = color;
    }

    /// <summary>Recolours the material entries.</summary>
    public void ChangeMaterialEditor()
    {
        if (ColorPaletteManager.Instance == null || !IsMaterialEditor())
            return;
        var v = m_ColorPaletteBaseVariables;
        ColorPaletteBase.SetMaterialColors(Materials, v.ChangeMaterialsColor, v.ColorIDs, v.ColorsIndexes);
    }

    /// <summary>Whether the object has a sprite renderer or a UI graphic.</summary>
    public bool IsColorEditor() => SpriteRendererComponent != null || GraphicComponent != null;

    /// <summary>Whether materials are recoloured: a sprite or graphic with materials in use, or any other renderer.</summary>
    public bool IsMaterialEditor() =>
        (IsColorEditor() && m_UseMaterial) || (RendererComponent != null && RendererComponent is not SpriteRenderer);

    /// <summary>Takes the renderer's materials afresh into the linker's list.</summary>
    public void GetRendererMaterials()
    {
        m_ColorPaletteBaseVariables.Materials = RendererComponent != null
            ? new List<Material>(RendererComponent.SharedMaterials)
            : new List<Material>();
    }

    /// <summary>Puts the materials on the renderer and keeps them as the linker's list.</summary>
    public void SetRendererMaterials(List<Material> materials)
    {
        if (RendererComponent != null)
            RendererComponent.SharedMaterials = materials.ToArray();
        m_ColorPaletteBaseVariables.Materials = materials;
    }

    /// <summary>Swaps each material copy back for the loaded material it was made from, when any is found.</summary>
    public void ReplaceMaterialInstance()
    {
        var materials = Materials;
        if (materials == null)
            return;
        var originals = new List<Material>();
        foreach (var material in materials)
        {
            var original = material != null ? material.FindOriginalMaterial(MATERIAL_INSTANCE_NAME) : null;
            if (original != null)
                originals.Add(original);
        }
        if (originals.Count > 0)
            SetRendererMaterials(originals);
    }

    private SpriteRenderer SpriteRendererComponent => m_SpriteRenderer = Lookup(m_SpriteRenderer);

    private Graphic GraphicComponent => m_Graphic = Lookup(m_Graphic);

    private Renderer RendererComponent => m_Renderer = Lookup(m_Renderer);

    // Found on first use and kept; a destroyed linker looks nothing up.
    private T Lookup<T>(T kept) where T : Component
    {
        if (kept != null || IsDestroyed)
            return kept;
        return GetComponent<T>();
    }
}
