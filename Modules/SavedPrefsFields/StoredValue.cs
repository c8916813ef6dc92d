namespace Brelvik.SavedPrefsFields;

/// <summary>Turns a read-back stored value into a field's type by unboxing.</summary>
internal static class StoredValue
{
    /// <summary>
    /// <paramref name="value"/> as a <typeparamref name="T"/>: its type must be T's, an enumeration counting
    /// as its underlying integer; null is accepted only for reference types.
    /// </summary>
    public static T Unbox<T>(object value)
    {
        if (value == null && typeof(T).IsValueType)
            throw new InvalidCastException($"A stored null cannot be read as {typeof(T)}");
        return (T)value;
    }
}
