namespace Engine;

/// <summary>
/// One running game per data folder: an exclusive lock on the file <see cref="FileName"/> in the folder, held while
/// this object lives. The system lets go of it when the process ends, however it ends, so a game that was killed
/// does not block the next start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "instance.lock";

    private readonly FileStream m_File;

    private DataFolderLock(FileStream file) => m_File = file;

    /// <summary>
    /// Takes the folder's lock; false when another process holds it. Where no lock file can be made (a folder that
    /// cannot be written), the game runs without one, with a warning.
    /// </summary>
    public static bool TryTake(string folder, out DataFolderLock taken)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            // Read access is enough to lock, so an existing lock file on a read-only folder still serves.
            taken = new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
            return true;
        }
        catch (IOException) when (File.Exists(path))
        {
            taken = null;
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Prefs] Could not make the lock file {path} ({e.Message.TrimEnd('.')}); a second game on this folder would not be stopped.");
            taken = new DataFolderLock(null);
            return true;
        }
    }

    /// <summary>What a second start on the folder says, in one line.</summary>
    public static string InUse(string folder) =>
        $"Another game is running on the data folder {folder}; close it first, or start this one on another folder with {DataFolders.OverrideVariable}.";

    public void Dispose() => m_File?.Dispose();
}
