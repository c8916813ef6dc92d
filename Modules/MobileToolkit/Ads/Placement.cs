namespace Brelvik.MobileToolkit.Ads;

/// <summary>The network ids of one named placement.</summary>
[Serializable]
public class Placement
{
    /// <summary>The network's placement id used at run time.</summary>
    public string InternationalPlacementID;

    /// <summary>The id of the Chinese edition; carried for the build, not read at run time.</summary>
    public string ChinesePlacementID;

    public Placement(string internationalPlacementID, string chinesePlacementID)
    {
        InternationalPlacementID = internationalPlacementID;
        ChinesePlacementID = chinesePlacementID;
    }
}
