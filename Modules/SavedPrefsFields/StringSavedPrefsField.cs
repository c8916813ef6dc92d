namespace Brelvik.SavedPrefsFields;

public class StringSavedPrefsField : SavedPrefsField<string>
{
    public StringSavedPrefsField(string fieldName, string defaultValue, MergeMethod mergeMethod = MergeMethod.Replace)
        : base(fieldName, defaultValue, mergeMethod)
    {
    }
}
