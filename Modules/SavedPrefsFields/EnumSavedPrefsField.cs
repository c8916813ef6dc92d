namespace Brelvik.SavedPrefsFields;

/// <summary>
/// An enumeration value kept in the stored preferences. The enumeration must have a 32-bit integer
/// underlying type; it is accepted in stored records from the first construction on.
/// </summary>
public class EnumSavedPrefsField<T> : SavedPrefsField<T> where T : struct, Enum
{
    public EnumSavedPrefsField(string fieldName, T defaultValue)
        : base(fieldName, Accept(defaultValue))
    {
    }

    // Runs before the base constructor reads the entry.
    private static T Accept(T defaultValue)
    {
        StoredEnumTypes.Register(typeof(T));
        return defaultValue;
    }
}
