using Engine;

namespace Brelvik.SavedPrefsFields;

public class DoubleSavedPrefsField : SavedPrefsField<double>
{
    public DoubleSavedPrefsField(string fieldName, double defaultValue, MergeMethod mergeMethod = MergeMethod.Replace)
        : base(fieldName, defaultValue, mergeMethod)
    {
    }

    public void AlterValue(double val) => SetValue(m_FieldValue + val);

    /// <summary>
    /// Rewrites an entry stored as an int as the same number in a double. An entry already holding a double
    /// is left alone; any other value fails to the caller. No flush.
    /// </summary>
    public static void MigrateFromInt(string fieldName)
    {
        var key = StringExtensions.Binarise(fieldName);
        var stored = Prefs.GetString(key, c_NullField);
        if (stored == c_NullField)
            return;
        var value = stored.Debinarise();
        if (value is double)
            return;
        Prefs.SetString(key, StringExtensions.Binarise((double)StoredValue.Unbox<int>(value)));
    }
}
