namespace Brelvik.SavedPrefsFields;

public class IntSavedPrefsField : SavedPrefsField<int>
{
    public IntSavedPrefsField(string fieldName, int defaultValue, MergeMethod mergeMethod = MergeMethod.Replace)
        : base(fieldName, defaultValue, mergeMethod)
    {
    }

    public void AlterValue(int diff) => SetValue(m_FieldValue + diff);
}
