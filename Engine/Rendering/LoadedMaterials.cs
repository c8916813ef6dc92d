namespace Engine;

/// <summary>The live materials of the current world, in creation order.</summary>
internal sealed class LoadedMaterials : WorldSystem
{
    private readonly List<Material> m_Materials = new();

    public override SystemPhases Phases => SystemPhases.None;

    public static void Add(Material material)
    {
        if (World.Exists)
            World.Current.GetSystem<LoadedMaterials>().m_Materials.Add(material);
    }

    public static void Remove(Material material)
    {
        if (World.Exists)
            World.Current.GetSystem<LoadedMaterials>().m_Materials.Remove(material);
    }

    public static Material Find(string name)
    {
        if (!World.Exists)
            return null;
        foreach (var material in World.Current.GetSystem<LoadedMaterials>().m_Materials)
        {
            if (material.Name == name)
                return material;
        }
        return null;
    }

    public static void GetAll(List<Material> results)
    {
        results.Clear();
        if (World.Exists)
            results.AddRange(World.Current.GetSystem<LoadedMaterials>().m_Materials);
    }
}
