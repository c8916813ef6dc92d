namespace Brelvik.SavedPrefsFields;

public class FloatSavedPrefsField : SavedPrefsField<float>
{
    public FloatSavedPrefsField(string fieldName, float defaultValue)
        : base(fieldName, defaultValue)
    {
    }

    public void AlterValue(float diff) => SetValue(m_FieldValue + diff);
}
