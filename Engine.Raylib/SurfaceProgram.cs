using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RMaterial = Raylib_cs.Material;
using RShader = Raylib_cs.Shader;

namespace Engine.Raylib;

/// <summary>One compiled variant of the surface shader with its material and uniform locations.</summary>
internal sealed class SurfaceProgram : IDisposable
{
    private readonly RShader m_Shader;
    private readonly int m_LightDirection;
    private readonly int m_LightColor;
    private readonly int m_Ambient;
    private readonly int m_Lit;
    private readonly int m_OutlineWidth;

    public SurfaceProgram(RShader shader)
    {
        m_Shader = shader;
        m_LightDirection = GetShaderLocation(shader, "lightDirection");
        m_LightColor = GetShaderLocation(shader, "lightColor");
        m_Ambient = GetShaderLocation(shader, "ambientColor");
        m_Lit = GetShaderLocation(shader, "lit");
        m_OutlineWidth = GetShaderLocation(shader, "outlineWidth");
        Material = LoadMaterialDefault();
        var material = Material;
        material.Shader = shader;
        Material = material;
    }

    public RMaterial Material { get; }

    public void SetLight(Vector3 direction, Engine.Color color, Engine.Color ambient)
    {
        SetShaderValue(m_Shader, m_LightDirection, direction.Normalized, ShaderUniformDataType.Vec3);
        SetShaderValue(m_Shader, m_LightColor, new Vector3(color.R, color.G, color.B), ShaderUniformDataType.Vec3);
        SetShaderValue(m_Shader, m_Ambient, new Vector3(ambient.R, ambient.G, ambient.B), ShaderUniformDataType.Vec3);
    }

    public unsafe void Prepare(Raylib_cs.Texture2D texture, Engine.Color color, bool lit, float outlineWidth)
    {
        SetShaderValue(m_Shader, m_Lit, lit ? 1f : 0f, ShaderUniformDataType.Float);
        if (m_OutlineWidth >= 0)
            SetShaderValue(m_Shader, m_OutlineWidth, outlineWidth, ShaderUniformDataType.Float);
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = SurfaceShader.ToRaylib(color);
    }

    public void Dispose() => UnloadShader(m_Shader);
}
