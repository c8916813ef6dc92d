using Engine;

namespace Brelvik.ColorPalette;

/// <summary>Working-colour lookups and the recolouring of material entries shared by the manager and the linkers.</summary>
public static class ColorPaletteBase
{
    /// <summary>
    /// Material entries: entry i of each of the four lists belongs together — a colour id, an index into the
    /// colour properties of the material's shader (in property order), a material and whether it is recoloured.
    /// </summary>
    [Serializable]
    public class ColorPaletteBaseVariables
    {
        public List<string> m_ColorIDs = new();
        public List<int> m_ColorsIndexes = new();
        public List<Material> m_Materials = new();
        public List<bool> m_ChangeMaterialsColor = new();

        public List<string> ColorIDs => m_ColorIDs;

        public List<int> ColorsIndexes => m_ColorsIndexes;

        public List<Material> Materials
        {
            get => m_Materials;
            set => m_Materials = value;
        }

        public List<bool> ChangeMaterialsColor => m_ChangeMaterialsColor;
    }

    /// <summary>The working colour of the id; white for a null or unknown id, or without a manager or working colours.</summary>
    public static Color GetTargetPaletteColorWithID(string ID)
    {
        var manager = ColorPaletteManager.Instance;
        if (ID == null || manager == null || !manager.ColorsDictionary.TryGetValue(ID, out var data))
            return Color.White;
        return data.m_Color;
    }

    /// <summary>
    /// Gives each flagged entry's material the working colour of its id, in the colour property its index names.
    /// Nothing happens unless the materials, flags and indexes lists are all there and of one length; an entry past
    /// the end of the id list gets white.
    /// </summary>
    public static void SetMaterialColors(List<Material> materials, List<bool> changeMaterialsColor, List<string> colorIDs,
        List<int> colorsIndexes)
    {
        if (materials == null || materials.Count == 0 || changeMaterialsColor == null || colorsIndexes == null
            || materials.Count != changeMaterialsColor.Count || materials.Count != colorsIndexes.Count)
            return;
        for (var i = 0; i < materials.Count; i++)
        {
            var material = materials[i];
            if (material == null || !changeMaterialsColor[i] || !material.Shader.TryGetColorPropertiesNames(out var names))
                continue;
            var id = colorIDs != null && i < colorIDs.Count ? colorIDs[i] : null;
            material.SetColor(names[colorsIndexes[i]], GetTargetPaletteColorWithID(id));
        }
    }
}
