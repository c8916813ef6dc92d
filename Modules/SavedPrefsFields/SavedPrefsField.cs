using Engine;

namespace Brelvik.SavedPrefsFields;

/// <summary>
/// A named value kept in the stored preferences. It is read when constructed (a missing entry is written
/// at once with the default), changed in memory only, and written by <see cref="Save"/>. The entry's key
/// and value are the binary record texts of the name and of the value.
/// </summary>
public class SavedPrefsField<T> : ICloudSavableData
{
    public enum MergeMethod
    {
        Replace = 0,
        Lowest = 1,
        Highest = 2,
        Add = 3,
    }

    /// <summary>The missing-value marker.</summary>
    public const string c_NullField = "#NULL#";

    protected string m_FieldName;
    protected T m_FieldValue;
    protected MergeMethod m_MergeMethod;
    protected bool m_IsDirty;

    protected SavedPrefsField(string fieldName, T defaultValue, MergeMethod mergeMethod = MergeMethod.Replace)
    {
        m_FieldName = fieldName;
        m_FieldValue = defaultValue;
        m_MergeMethod = mergeMethod;
        try
        {
            Load();
        }
        catch (Exception e)
        {
            Debug.LogError("Loading of " + fieldName + " failed. Resetting to default values");
            Debug.LogError(e.Message);
            m_FieldName = fieldName;
            m_FieldValue = defaultValue;
            m_IsDirty = false;
        }
    }

    public T Value => m_FieldValue;

    public T GetValue() => m_FieldValue;

    public void SetValue(T value)
    {
        m_FieldValue = value;
        m_IsDirty = true;
    }

    /// <summary>Writes the entry when the value changed; flushes the store when <paramref name="saveNow"/>, also when nothing was written.</summary>
    public void Save(bool saveNow = true)
    {
        if (m_IsDirty)
        {
            Prefs.SetString(StringExtensions.Binarise(m_FieldName), StringExtensions.Binarise(m_FieldValue));
            m_IsDirty = false;
        }
        if (saveNow)
            Prefs.Save();
    }

    public T Load()
    {
        var stored = Prefs.GetString(StringExtensions.Binarise(m_FieldName), c_NullField);
        if (stored == c_NullField)
        {
            m_IsDirty = true;
            Save(true);
            return m_FieldValue;
        }
        m_FieldValue = StoredValue.Unbox<T>(stored.Debinarise());
        return m_FieldValue;
    }

    /// <summary>Moves the raw entry of <paramref name="fieldName"/> to <paramref name="newFieldName"/>; nothing when there is none. No flush.</summary>
    public static void MigrateValue(string fieldName, string newFieldName)
    {
        var oldKey = StringExtensions.Binarise(fieldName);
        var stored = Prefs.GetString(oldKey, c_NullField);
        if (stored == c_NullField || fieldName == newFieldName)
            return;
        Prefs.SetString(StringExtensions.Binarise(newFieldName), stored);
        Prefs.DeleteKey(oldKey);
    }

    public virtual string GetNameForCloud() => StringExtensions.Binarise(m_FieldName);

    public virtual string GetValueForCloud() => StringExtensions.Binarise(m_FieldValue);

    public virtual void MergeWithCloudValue(object cloudSave)
    {
        MergeWithCloudValue(StoredValue.Unbox<T>(cloudSave));
        Save(true);
    }

    /// <summary>Only <see cref="MergeMethod.Replace"/> takes the cloud value; the other methods keep the field's own.</summary>
    public virtual void MergeWithCloudValue(T cloudSave)
    {
        if (m_MergeMethod != MergeMethod.Replace)
            return;
        m_FieldValue = cloudSave;
        m_IsDirty = true;
    }
}
