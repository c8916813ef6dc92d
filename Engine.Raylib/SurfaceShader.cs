using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;
using RMaterial = Raylib_cs.Material;
using RShader = Raylib_cs.Shader;

namespace Engine.Raylib;

/// <summary>
/// The one shader meshes are drawn with: texture × colour × vertex colour, lit by a directional light and the ambient
/// colour when lit, and pushed out along the normals for the outline hull.
/// </summary>
internal sealed class SurfaceShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform float outlineWidth;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition + vertexNormal * outlineWidth, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform float lit;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float diffuse = max(dot(normalize(fragNormal), -lightDirection), 0.0);
            vec3 light = mix(vec3(1.0), ambientColor + lightColor * diffuse, lit);
            finalColor = vec4(base.rgb * light, base.a);
        }
        """;

    private readonly RShader m_Shader;
    private readonly int m_LightDirection;
    private readonly int m_LightColor;
    private readonly int m_Ambient;
    private readonly int m_Lit;
    private readonly int m_OutlineWidth;
    private RMaterial m_Material;

    public SurfaceShader()
    {
        m_Shader = LoadShaderFromMemory(VertexSource, FragmentSource);
        m_LightDirection = GetShaderLocation(m_Shader, "lightDirection");
        m_LightColor = GetShaderLocation(m_Shader, "lightColor");
        m_Ambient = GetShaderLocation(m_Shader, "ambientColor");
        m_Lit = GetShaderLocation(m_Shader, "lit");
        m_OutlineWidth = GetShaderLocation(m_Shader, "outlineWidth");
        m_Material = LoadMaterialDefault();
        m_Material.Shader = m_Shader;
    }

    public void SetLight(Vector3 direction, Engine.Color color, Engine.Color ambient)
    {
        SetShaderValue(m_Shader, m_LightDirection, direction.Normalized, ShaderUniformDataType.Vec3);
        SetShaderValue(m_Shader, m_LightColor, new Vector3(color.R, color.G, color.B), ShaderUniformDataType.Vec3);
        SetShaderValue(m_Shader, m_Ambient, new Vector3(ambient.R, ambient.G, ambient.B), ShaderUniformDataType.Vec3);
    }

    /// <summary>Draws one uploaded mesh piece; <paramref name="model"/> is in the engine's row-vector convention.</summary>
    public unsafe void Draw(Raylib_cs.Mesh mesh, Raylib_cs.Texture2D texture, Engine.Color color, bool lit, float outlineWidth, Matrix4x4 model)
    {
        SetShaderValue(m_Shader, m_Lit, lit ? 1f : 0f, ShaderUniformDataType.Float);
        SetShaderValue(m_Shader, m_OutlineWidth, outlineWidth, ShaderUniformDataType.Float);
        m_Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        m_Material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(color);
        DrawMesh(mesh, m_Material, Matrix4x4.Transpose(model));
    }

    public static RColor ToRaylib(Engine.Color c)
    {
        Color32 b = c;
        return new RColor(b.R, b.G, b.B, b.A);
    }

    public unsafe void Dispose()
    {
        m_Material.Maps[(int)MaterialMapIndex.Albedo].Texture = default;
        UnloadShader(m_Shader);
    }
}
