namespace Brelvik.SavedPrefsFields;

/// <summary>How a cloud copy of the stored preferences would read and merge a field.</summary>
public interface ICloudSavableData
{
    string GetNameForCloud();

    string GetValueForCloud();

    void MergeWithCloudValue(object value);
}
