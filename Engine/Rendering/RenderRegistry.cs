namespace Engine;

/// <summary>The enabled renderers and lights of the current world, in the order they were enabled.</summary>
public sealed class RenderRegistry : WorldSystem
{
    private readonly List<Renderer> m_Renderers = new();
    private readonly List<Light> m_Lights = new();

    public override SystemPhases Phases => SystemPhases.None;

    public IReadOnlyList<Renderer> Renderers => m_Renderers;

    public IReadOnlyList<Light> Lights => m_Lights;

    public static RenderRegistry Current => World.Current.GetSystem<RenderRegistry>();

    internal void Add(Renderer renderer) => m_Renderers.Add(renderer);

    internal void Remove(Renderer renderer) => m_Renderers.Remove(renderer);

    internal void Add(Light light) => m_Lights.Add(light);

    internal void Remove(Light light) => m_Lights.Remove(light);

    /// <summary>The first enabled directional light, or null.</summary>
    public Light MainLight
    {
        get
        {
            foreach (var light in m_Lights)
            {
                if (light.Type == LightType.Directional)
                    return light;
            }
            return null;
        }
    }
}
