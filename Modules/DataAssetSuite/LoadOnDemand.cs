namespace Brelvik.DataAssetSuite;

/// <summary>
/// Tags a non-public <see cref="LoadOnDemandInfo"/> field of a <see cref="DataAssetExtended"/> with the name of the
/// public field it fills when the asset loads.
/// </summary>
[Serializable]
[AttributeUsage(AttributeTargets.Field)]
public class LoadOnDemand : Attribute
{
    private readonly string m_FieldName;

    public LoadOnDemand(string fieldName) => m_FieldName = fieldName;

    public string FieldName => m_FieldName;
}
