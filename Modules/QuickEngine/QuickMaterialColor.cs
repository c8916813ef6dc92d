using Engine;

namespace Brelvik.QuickEngine;

/// <summary>A material's colour property, by the shader property id taken from its name when the proxy is made.</summary>
public class QuickMaterialColor : QuickColor
{
    private readonly Material m_Material;
    private readonly int m_ShaderProperty;

    public QuickMaterialColor(Material material, string colorName)
    {
        m_Material = material;
        m_ShaderProperty = Shader.PropertyToID(colorName);
    }

    protected override Color Value
    {
        get => m_Material.GetColor(m_ShaderProperty);
        set => m_Material.SetColor(m_ShaderProperty, value);
    }
}
