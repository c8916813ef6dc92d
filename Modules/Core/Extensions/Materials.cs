using Engine;

/// <summary>Materials.</summary>
public static class Materials
{
    /// <summary>
    /// The loaded material an instance was made from: the material itself when its name does not end with
    /// <paramref name="removeName"/>, otherwise the first loaded material named as it is without that suffix;
    /// null when none is loaded.
    /// </summary>
    public static Material FindOriginalMaterial(this Material material, string removeName = " (Instance)")
    {
        var name = material.Name;
        if (!name.EndsWith(removeName, StringComparison.Ordinal))
            return material;
        return Material.FindLoaded(name[..^removeName.Length]);
    }
}
