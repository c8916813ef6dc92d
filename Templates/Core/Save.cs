using Brelvik.Audio;
using Engine;

namespace Brelvik.Templates.Core;

/// <summary>
/// Loads and stores the saved record: one XML text under one key of the stored preferences, which are told how to
/// know a text that reads back whole, so that a damaged one comes from their backup and never becomes it. A text
/// that neither the file nor its backup holds whole is kept aside under a backup key and read field by field: what
/// cannot be read keeps its default. Values out of range are brought back into it.
/// </summary>
public static class Save
{
    public const string KEYNAME = "SAVE";

    private const string CORRUPT_SUFFIX = "_CORRUPT";
    private const int MAX_PROBLEMS_LOGGED = 20;

    private static readonly WorldLocal<Action> s_OnLoad = new();
    /// <summary>Raised after every load.</summary>
    public static event Action OnLoad { add => s_OnLoad.Value += value; remove => s_OnLoad.Value -= value; }

    /// <summary>The concrete record class the XML writer is built for; the record class sets it in its static constructor.</summary>
    public static Type SaveType { get; set; }

    /// <summary>
    /// The stored record, or on a first run (or an unreadable text) a new one stamped with the version and stored at once.
    /// Its sound switches go to the scene's audio manager, so that a scene without a data manager plays by them too.
    /// </summary>
    public static T Load<T>(Action whenLoad = null, string keyName = KEYNAME) where T : BaseData, new()
    {
        Guard(keyName, typeof(T));
        var record = Prefs.HasKey(keyName) ? ReadStored<T>(keyName) : null;
        if (record == null)
        {
            record = new T { Version = Application.Version };
            Store(record, keyName);
        }
        AudioManager.ApplyStoredSwitches();
        whenLoad?.Invoke();
        s_OnLoad.Value?.Invoke();
        return record;
    }

    /// <summary>
    /// Writes the record as <see cref="SaveType"/> under the key; on desktop the preferences are flushed at once (a
    /// failing write is logged by the stored preferences, once per cause, and retried by the next flush).
    /// </summary>
    public static void Store<T>(T data, string keyName = KEYNAME) where T : BaseData
    {
        if (SaveType == null)
            throw new InvalidOperationException("Save.SaveType must be set by the record class before a record is stored.");
        Guard(keyName, SaveType);
        Prefs.SetString(keyName, StringExtensions.XMLSerialize(data, SaveType));
        if (IsDesktop)
            Prefs.Save();
    }

    public static void Delete(string keyName = KEYNAME)
    {
        if (Prefs.HasKey(keyName))
            Prefs.DeleteKey(keyName);
    }

    /// <summary>The backup key under which an unreadable text of <paramref name="keyName"/> was kept.</summary>
    public static string CorruptKeyFor(string keyName) => keyName + CORRUPT_SUFFIX;

    // Before the stored preferences keep any file as their backup, they learn which record texts read back whole.
    private static void Guard(string keyName, Type type) => Prefs.Guard(keyName, text => ReadsWhole(text, type));

    private static bool ReadsWhole(string text, Type type)
    {
        var live = BaseData.Instance;
        try
        {
            return RecordText.TryRead(text, type, out var record, out _) && record != null;
        }
        finally
        {
            // The record read to check the text is not the game's.
            BaseData.MakeLive(live);
        }
    }

    private static T ReadStored<T>(string keyName) where T : BaseData, new()
    {
        var text = Prefs.GetString(keyName);
        if (RecordText.TryRead<T>(text, out var record, out var failure))
        {
            record?.ClampStoredValues();
            return record;
        }
        var backupKey = FreeBackupKey(keyName);
        Prefs.SetString(backupKey, text);
        var problems = new List<string>();
        record = SaveFieldReader.Read<T>(text, problems);
        var intro = "[DataManager] The saved record under \"" + keyName + "\" could not be read (" + failure
            + "); it was kept under \"" + backupKey + "\" and ";
        if (record == null)
        {
            Debug.LogError(intro + "a new record was started.");
            return null;
        }
        Debug.LogError(intro + "read field by field.");
        foreach (var problem in problems.Take(MAX_PROBLEMS_LOGGED))
            Debug.LogError("[DataManager] In the saved record under \"" + keyName + "\", " + problem + ".");
        if (problems.Count > MAX_PROBLEMS_LOGGED)
            Debug.LogError("[DataManager] The saved record under \"" + keyName + "\" has " + (problems.Count - MAX_PROBLEMS_LOGGED) + " more damaged stretches.");
        // What could be read replaces the damaged text at once, so the next start reads it whole.
        record.ClampStoredValues();
        Store(record, keyName);
        return record;
    }

    private static string FreeBackupKey(string keyName)
    {
        var key = CorruptKeyFor(keyName);
        for (var i = 1; Prefs.HasKey(key); i++)
            key = CorruptKeyFor(keyName) + "_" + i;
        return key;
    }

    private static bool IsDesktop => Application.Platform is RuntimePlatform.Linux or RuntimePlatform.Windows or RuntimePlatform.MacOS;
}
