using System.Text.Json;

namespace Engine;

/// <summary>
/// Text values by key, kept in memory and written to one JSON file on <see cref="Save"/>.
/// Every write goes to a temporary file that replaces the old one only once complete, so an interrupted or failed
/// write leaves the previous file intact. Before each write, the last file known to read back whole is placed as the
/// backup the same way, so the backup is one store behind. A file that cannot be read is copied aside and the store
/// starts from the backup, or empty when there is none that reads. A guarded value (<see cref="Guard"/>) of the
/// file read at opening that does not read back whole is taken from the backup when the backup's does; a file holding
/// such a value never becomes the backup.
/// </summary>
internal sealed class PrefsStore
{
    public const string FileName = "prefs.json";
    public const string BackupSuffix = ".bak";
    private const string TempSuffix = ".tmp";
    private const string CorruptInfix = ".corrupt-";

    private readonly Dictionary<string, string> m_Values;
    private readonly string m_Path;
    private readonly PrefsFile m_Source;
    private readonly PrefsFile m_Fallback;
    private readonly HashSet<string> m_Guarded = new();
    // Guarded keys whose value in memory does not read back whole: no file written with them is kept as the backup.
    private readonly HashSet<string> m_Unreadable = new();
    // The last file known to read back whole, which the next write places as the backup first, and the bytes the
    // backup holds now (the same array when there is nothing to place).
    private byte[] m_KeepAsBackup;
    private byte[] m_BackupWritten;
    private bool m_Dirty;
    private string m_WriteFailure;
    private string m_BackupFailure;

    /// <param name="path">The main file.</param>
    /// <param name="source">The file the values were read from.</param>
    /// <param name="fallback">The backup, when the values were read from the main file.</param>
    /// <param name="backup">The backup as read at opening, when it could be.</param>
    private PrefsStore(string path, PrefsFile source, PrefsFile fallback, PrefsFile backup)
    {
        m_Path = path;
        m_Source = source;
        m_Fallback = fallback;
        m_Values = source != null ? new Dictionary<string, string>(source.Values) : new Dictionary<string, string>();
        m_Dirty = source != null && source.Path != path;
        m_KeepAsBackup = source?.Bytes;
        m_BackupWritten = backup?.Bytes;
    }

    private string BackupPath => m_Path + BackupSuffix;

    public static PrefsStore Open(string path)
    {
        var backupPath = path + BackupSuffix;
        RemoveStaleTemp(path);
        RemoveStaleTemp(backupPath);
        var main = PrefsFile.Read(path, out var failure, out var mainBytes);
        var backup = PrefsFile.Read(backupPath, out var backupFailure, out var backupBytes);
        if (main != null)
        {
            if (backupFailure != null)
                Log.Warning($"[Prefs] The backup {backupPath} could not be read ({backupFailure}){KeepAside(backupPath, backupBytes)}; the next store replaces it.");
            return new PrefsStore(path, main, backup, backup);
        }
        var problem = failure == null ? $"{path} is missing" : $"{path} could not be read ({failure}){KeepAside(path, mainBytes)}";
        if (backup != null)
        {
            Log.Error($"[Prefs] {problem}; the values of the backup {backupPath} are used.");
            return new PrefsStore(path, backup, null, backup);
        }
        if (failure != null || backupFailure != null)
        {
            var backupState = backupFailure == null ? "there is no backup"
                : $"the backup {backupPath} could not be read either ({backupFailure}){KeepAside(backupPath, backupBytes)}";
            Log.Error($"[Prefs] {problem} and {backupState}; the stored values start empty.");
        }
        return new PrefsStore(path, null, null, null);
    }

    public string GetString(string key, string defaultValue) => m_Values.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        m_Values[key] = value ?? string.Empty;
        m_Unreadable.Remove(key);
        m_Dirty = true;
    }

    public bool HasKey(string key) => m_Values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        m_Unreadable.Remove(key);
        m_Dirty |= m_Values.Remove(key);
    }

    public void DeleteAll()
    {
        m_Unreadable.Clear();
        m_Dirty |= m_Values.Count > 0;
        m_Values.Clear();
    }

    /// <summary>
    /// Tells the store how to know whether a value under <paramref name="key"/> reads back whole; the first call for
    /// a key counts. When the value read at opening does not, a copy of its file is kept aside and the backup's value
    /// is used instead if that one does; either way that file, and any file still holding the value, is never kept
    /// as the backup.
    /// </summary>
    public void Guard(string key, Func<string, bool> readsWhole)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(readsWhole);
        if (!m_Guarded.Add(key))
            return;
        var backupValue = m_Fallback != null && m_Fallback.Values.TryGetValue(key, out var kept) ? kept : null;
        var backupDamaged = backupValue != null && !readsWhole(backupValue);
        if (backupDamaged)
        {
            m_Fallback.Damaged = true;
            backupValue = null;
        }
        if (m_Source == null || !m_Source.Values.TryGetValue(key, out var read) || readsWhole(read))
        {
            if (!backupDamaged)
                return;
            if (m_KeepAsBackup == m_Fallback.Bytes)
                m_KeepAsBackup = null;
            Log.Warning($"[Prefs] The value \"{key}\" of the backup {m_Fallback.Path} does not read back whole{KeepAside(m_Fallback)}; the next store replaces it.");
            return;
        }
        m_Source.Damaged = true;
        // What was written since the opening may hold the value too: the backup to keep is the one read at opening.
        m_KeepAsBackup = m_Fallback is { Damaged: false } ? m_Fallback.Bytes : null;
        var unchanged = m_Values.TryGetValue(key, out var current) && current == read;
        var copy = KeepAside(m_Source);
        if (backupValue != null)
        {
            if (unchanged)
            {
                m_Values[key] = backupValue;
                m_Dirty = true;
            }
            Log.Error($"[Prefs] The value \"{key}\" of {m_Source.Path} does not read back whole{copy}; the value of the backup {m_Fallback.Path} is used.");
            return;
        }
        if (unchanged)
            m_Unreadable.Add(key);
        var backupState = m_Fallback == null ? "there is no other copy"
            : backupDamaged ? $"the backup's does not either{KeepAside(m_Fallback)}"
            : "the backup holds none";
        Log.Error($"[Prefs] The value \"{key}\" of {m_Source.Path} does not read back whole{copy}, and {backupState}.");
    }

    /// <summary>
    /// Writes the values to disk if they changed; returns false when the write failed. A failure is logged once
    /// per cause, and the values stay in memory to be written by the next save. Nothing is thrown.
    /// </summary>
    public bool Save()
    {
        if (!m_Dirty)
            return true;
        var hadFile = File.Exists(m_Path);
        var kept = hadFile ? "The previous file is kept" : "There is no earlier file";
        var bytes = Serialize();
        if (bytes == null)
        {
            ReportWriteFailure($"[Prefs] The values come to more than the {PrefsFile.MaxBytes} bytes a stored file may hold, so {m_Path} is not written. {kept}; the values stay in memory.");
            return false;
        }
        PlaceBackup();
        try
        {
            WriteAtomically(m_Path, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportWriteFailure($"[Prefs] Could not write {m_Path} ({e.Message.TrimEnd('.')}). {kept}; the values stay in memory until a write succeeds.");
            return false;
        }
        m_Dirty = false;
        if (m_Unreadable.Count == 0)
            m_KeepAsBackup = bytes;
        if (m_WriteFailure != null)
        {
            m_WriteFailure = null;
            Log.Info($"[Prefs] {m_Path} is written again.");
        }
        return true;
    }

    // The file as the writer would write it, or null when it would hold more than a stored file may. Every
    // character takes at least one byte, so values longer than the limit are refused before they are written out.
    private byte[] Serialize()
    {
        long characters = 0;
        foreach (var (key, value) in m_Values)
            characters += key.Length + value.Length;
        if (characters > PrefsFile.MaxBytes)
            return null;
        var bytes = JsonSerializer.SerializeToUtf8Bytes(m_Values);
        return bytes.Length > PrefsFile.MaxBytes ? null : bytes;
    }

    private void ReportWriteFailure(string message)
    {
        if (m_WriteFailure == message)
            return;
        m_WriteFailure = message;
        Log.Error(message);
    }

    // The last file known to read back whole becomes the backup before the file is replaced; a backup that cannot be
    // written leaves the earlier one, and does not keep the file itself from being written.
    private void PlaceBackup()
    {
        if (m_KeepAsBackup == null || m_KeepAsBackup == m_BackupWritten)
            return;
        try
        {
            WriteAtomically(BackupPath, m_KeepAsBackup);
            m_BackupWritten = m_KeepAsBackup;
            m_BackupFailure = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (m_BackupFailure == e.Message)
                return;
            m_BackupFailure = e.Message;
            Log.Warning($"[Prefs] Could not write the backup {BackupPath} ({e.Message.TrimEnd('.')}); the earlier backup, if any, is kept.");
        }
    }

    private static string KeepAside(PrefsFile file)
    {
        if (file.KeptAside)
            return "";
        file.KeptAside = true;
        return KeepAside(file.Path, file.Bytes);
    }

    /// <summary>
    /// Keeps a copy of a damaged file under a name of its own (the bytes read, or the file itself when none were),
    /// and says where, as the end of a sentence.
    /// </summary>
    private static string KeepAside(string path, byte[] bytes)
    {
        var stem = $"{path}{CorruptInfix}{DateTime.Now:yyyyMMdd-HHmmss-fff}";
        try
        {
            for (var n = 1; ; n++)
            {
                var copy = n == 1 ? stem : $"{stem}-{n}";
                if (File.Exists(copy))
                    continue;
                if (bytes != null)
                {
                    using var stream = new FileStream(copy, FileMode.CreateNew, FileAccess.Write);
                    stream.Write(bytes);
                }
                else
                {
                    File.Copy(path, copy, overwrite: false);
                }
                return $"; a copy is kept at {copy}";
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"; no copy could be kept ({e.Message.TrimEnd('.')})";
        }
    }

    private static void WriteAtomically(string path, byte[] bytes)
    {
        var temp = path + TempSuffix;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    private static void RemoveStaleTemp(string path)
    {
        var temp = path + TempSuffix;
        if (!File.Exists(temp))
            return;
        if (TryDelete(temp))
            Log.Warning($"[Prefs] Removed {temp}, left by a write that did not finish; {path} holds the last complete write.");
    }

    private static bool TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
                File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
