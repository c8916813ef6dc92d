using System.Reflection;
using Engine;

namespace Brelvik.DataAssetSuite;

/// <summary>
/// A data asset with a file name whose heavy references are loaded from the resources on demand and dropped again.
/// For each such reference a subclass declares a public target field of the asset's type and a non-public
/// <see cref="LoadOnDemandInfo"/> field tagged <see cref="LoadOnDemand"/> with the target's name.
/// </summary>
public class DataAssetExtended : DataAsset
{
    private const string RESOURCES_FOLDER = "Resources/";

    /// <summary>The name lists look the asset up by.</summary>
    public string FileName;

    /// <summary>
    /// Fills the target fields (or only the one named <paramref name="fieldName"/>) with their resources, loaded as
    /// the target field's type; a missing resource stores null. With <paramref name="async"/> each load starts an
    /// asynchronous request and the target takes the asset when it completes.
    /// </summary>
    public void Load(string fieldName = null, bool async = false)
    {
        foreach (var (info, target) in Targets(fieldName))
        {
            var request = (LoadOnDemandInfo)info.GetValue(this);
            if (request == null)
                continue;
            if (async)
                World.Current.GetSystem<PendingAssetLoads>().Start(this, target, request.ResourcePath);
            else
                target.SetValue(this, Resources.Load(request.ResourcePath, target.FieldType));
        }
    }

    /// <summary>Sets the target fields (or the one named) to null; a pending asynchronous load of them is dropped.</summary>
    public void Unload(string fieldName = null)
    {
        foreach (var (_, target) in Targets(fieldName))
        {
            if (World.Current.TryGetSystem<PendingAssetLoads>(out var pending))
                pending.Cancel(this, target);
            target.SetValue(this, null);
        }
    }

    /// <summary>
    /// The resource name of an asset path: the text after the first "Resources/" up to the last '.', sub-folders
    /// kept; a path without a resources folder is returned unchanged.
    /// </summary>
    public static string AssetToResourcePath(string path)
    {
        var folder = path.IndexOf(RESOURCES_FOLDER, StringComparison.Ordinal);
        if (folder < 0)
            return path;
        var start = folder + RESOURCES_FOLDER.Length;
        return path.Substring(start, path.LastIndexOf('.') - start);
    }

    /// <summary>Each tagged info field with its target, in the order the class lists its non-public fields.</summary>
    private IEnumerable<(FieldInfo Info, FieldInfo Target)> Targets(string fieldName)
    {
        var type = GetType();
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.NonPublic))
        {
            var tags = field.GetCustomAttributes<LoadOnDemand>(inherit: true).ToArray();
            if (tags.Length != 1)
                continue;
            var name = tags[0].FieldName;
            if (fieldName != null && fieldName != name)
                continue;
            var target = type.GetField(name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static)
                ?? throw new MissingFieldException(type.Name, name);
            yield return (field, target);
        }
    }
}
