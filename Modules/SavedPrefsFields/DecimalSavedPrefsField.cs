namespace Brelvik.SavedPrefsFields;

public class DecimalSavedPrefsField : SavedPrefsField<decimal>
{
    public DecimalSavedPrefsField(string fieldName, decimal defaultValue, MergeMethod mergeMethod = MergeMethod.Replace)
        : base(fieldName, defaultValue, mergeMethod)
    {
    }

    public void AlterValue(decimal val) => SetValue(m_FieldValue + val);
}
