namespace Brelvik.DataAssetSuite;

/// <summary>Where a heavy reference of a data asset is found: its editor identifier and its resource name.</summary>
[Serializable]
public class LoadOnDemandInfo
{
    public string EditorGUID;
    public string ResourcePath;

    public LoadOnDemandInfo(string editorGUID, string resourcePath)
    {
        EditorGUID = editorGUID;
        ResourcePath = resourcePath;
    }
}
