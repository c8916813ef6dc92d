using System.Numerics;

namespace Engine;

/// <summary>
/// A shader with values for its named properties (colours, floats, vectors, textures), set by name or by id.
/// Every live material is listed by <see cref="FindLoaded"/>.
/// </summary>
public sealed class Material : EngineObject
{
    private readonly Dictionary<int, Vector4> m_Values = new();
    private readonly Dictionary<int, Texture> m_Textures = new();
    private Shader m_Shader;
    private int m_RenderQueue = -1;

    public Material(Shader shader)
    {
        m_Shader = shader ?? throw new ArgumentNullException(nameof(shader));
        Name = shader.Name;
        LoadedMaterials.Add(this);
    }

    /// <summary>A material of the named shader (see <see cref="Engine.Shader.Find"/>).</summary>
    public Material(string shaderName) : this(Shader.Find(shaderName) ?? throw new ArgumentException($"No shader named '{shaderName}'.", nameof(shaderName)))
    {
    }

    /// <summary>A copy of another material: same shader, queue and values.</summary>
    public Material(Material source) : this(source.Shader)
    {
        Name = source.Name;
        CopyPropertiesFromMaterial(source);
    }

    public Shader Shader
    {
        get => m_Shader;
        set => m_Shader = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>"_Color".</summary>
    public Color Color
    {
        get => GetColor(Shader.ColorId);
        set => SetColor(Shader.ColorId, value);
    }

    /// <summary>"_MainTex".</summary>
    public Texture MainTexture
    {
        get => GetTexture(Shader.MainTexId);
        set => SetTexture(Shader.MainTexId, value);
    }

    /// <summary>The draw queue: below 2500 draws with the opaque pass, from 2500 with the transparent pass. -1 uses the shader's.</summary>
    public int RenderQueue
    {
        get => m_RenderQueue < 0 ? m_Shader.RenderQueue : m_RenderQueue;
        set => m_RenderQueue = value;
    }

    public bool IsTransparent => RenderQueue >= 2500;

    /// <summary>True when the shader declares the property or a value was set for it.</summary>
    public bool HasProperty(int id) =>
        m_Values.ContainsKey(id) || m_Textures.ContainsKey(id) || DeclaredIndex(id) >= 0;

    public bool HasProperty(string name) => HasProperty(Shader.PropertyToID(name));

    public Color GetColor(int id) => GetVector(id);

    public Color GetColor(string name) => GetColor(Shader.PropertyToID(name));

    public void SetColor(int id, Color value) => m_Values[id] = value;

    public void SetColor(string name, Color value) => SetColor(Shader.PropertyToID(name), value);

    public float GetFloat(int id) => GetVector(id).X;

    public float GetFloat(string name) => GetFloat(Shader.PropertyToID(name));

    public void SetFloat(int id, float value) => m_Values[id] = new Vector4(value, 0f, 0f, 0f);

    public void SetFloat(string name, float value) => SetFloat(Shader.PropertyToID(name), value);

    public int GetInt(int id) => (int)GetFloat(id);

    public int GetInt(string name) => GetInt(Shader.PropertyToID(name));

    public void SetInt(int id, int value) => SetFloat(id, value);

    public void SetInt(string name, int value) => SetInt(Shader.PropertyToID(name), value);

    /// <summary>The value set, else the shader's declared default, else zero.</summary>
    public Vector4 GetVector(int id)
    {
        if (m_Values.TryGetValue(id, out var value))
            return value;
        var index = DeclaredIndex(id);
        return index >= 0 ? m_Shader.GetProperty(index).Default : Vector4.Zero;
    }

    public Vector4 GetVector(string name) => GetVector(Shader.PropertyToID(name));

    public void SetVector(int id, Vector4 value) => m_Values[id] = value;

    public void SetVector(string name, Vector4 value) => SetVector(Shader.PropertyToID(name), value);

    public Texture GetTexture(int id) => m_Textures.TryGetValue(id, out var texture) && texture ? texture : null;

    public Texture GetTexture(string name) => GetTexture(Shader.PropertyToID(name));

    public void SetTexture(int id, Texture texture)
    {
        if (texture is null)
            m_Textures.Remove(id);
        else
            m_Textures[id] = texture;
    }

    public void SetTexture(string name, Texture texture) => SetTexture(Shader.PropertyToID(name), texture);

    /// <summary>Copies the shader, queue and every value of another material.</summary>
    public void CopyPropertiesFromMaterial(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        m_Shader = source.m_Shader;
        m_RenderQueue = source.m_RenderQueue;
        m_Values.Clear();
        m_Textures.Clear();
        foreach (var pair in source.m_Values)
            m_Values[pair.Key] = pair.Value;
        foreach (var pair in source.m_Textures)
            m_Textures[pair.Key] = pair.Value;
    }

    /// <summary>The first live material with the name, or null.</summary>
    public static Material FindLoaded(string name) => LoadedMaterials.Find(name);

    /// <summary>Fills <paramref name="results"/> with every live material, oldest first.</summary>
    public static void GetLoaded(List<Material> results) => LoadedMaterials.GetAll(results);

    internal override void DestroyNow()
    {
        LoadedMaterials.Remove(this);
        base.DestroyNow();
    }

    private int DeclaredIndex(int id)
    {
        var name = Shader.IdToPropertyName(id);
        return name == null ? -1 : m_Shader.FindPropertyIndex(name);
    }
}
