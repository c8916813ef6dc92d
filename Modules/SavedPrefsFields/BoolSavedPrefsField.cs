namespace Brelvik.SavedPrefsFields;

public class BoolSavedPrefsField : SavedPrefsField<bool>
{
    public BoolSavedPrefsField(string fieldName, bool defaultValue, MergeMethod mergeMethod = MergeMethod.Replace)
        : base(fieldName, defaultValue, mergeMethod)
    {
    }

    public void ToggleValue() => SetValue(!m_FieldValue);
}
