namespace Engine;

/// <summary>
/// A set of layers as a 32-bit mask, and the names of the layers. Layers 0 "Default", 1 "TransparentFX",
/// 2 "Ignore Raycast", 4 "Water" and 5 "UI" are named from the start; content names the others with <see cref="Define"/>.
/// The names belong to the current world, as the content that defines them does.
/// </summary>
public readonly record struct LayerMask(int Value)
{
    private static readonly WorldLocal<string[]> s_Names = new(CreateNames);

    public const int Everything = -1;
    public const int Nothing = 0;

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    public bool Contains(int layer) => (Value & (1 << layer)) != 0;

    /// <summary>Names a layer (0–31).</summary>
    public static void Define(int layer, string name)
    {
        if (layer is < 0 or > 31)
            throw new ArgumentOutOfRangeException(nameof(layer), "Layers run from 0 to 31.");
        s_Names.Value[layer] = name ?? string.Empty;
    }

    /// <summary>The layer index of a name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string name)
    {
        var names = s_Names.Value;
        for (var i = 0; i < names.Length; i++)
            if (names[i].Length > 0 && names[i] == name)
                return i;
        return -1;
    }

    public static string LayerToName(int layer) => layer is >= 0 and <= 31 ? s_Names.Value[layer] : string.Empty;

    /// <summary>The mask of the named layers; unknown names are skipped.</summary>
    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer >= 0)
                mask |= 1 << layer;
        }
        return mask;
    }

    private static string[] CreateNames()
    {
        var names = Enumerable.Repeat(string.Empty, 32).ToArray();
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        return names;
    }
}
