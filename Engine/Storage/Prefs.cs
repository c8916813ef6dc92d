namespace Engine;

/// <summary>The stored preferences of the current world: text by key, written to disk by <see cref="Save"/>,
/// on application pause and on quit.</summary>
public static class Prefs
{
    private static PrefsStore Store => World.Current.Prefs;

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>
    /// Tells the stored preferences how to know whether a value under <paramref name="key"/> reads back whole (the
    /// first call for a key counts). A value read at the start that does not is taken from the backup when the
    /// backup's does, and no file holding such a value is ever kept as the backup.
    /// </summary>
    public static void Guard(string key, Func<string, bool> readsWhole) => Store.Guard(key, readsWhole);

    /// <summary>Flushes to disk; false when the write failed (the previous file is intact).</summary>
    public static bool Save() => Store.Save();
}
