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

    /// <summary>Flushes to disk; false when the write failed (the previous file is intact).</summary>
    public static bool Save() => Store.Save();
}
