namespace SlapDuel.Desktop.Settings;

/// <summary>
/// One game per data folder: a lock file held open without sharing for the life of the process (on Linux and macOS
/// an exclusive advisory lock on it, on Windows a sharing lock). The operating system lets go of it when the process
/// ends, however it ends, so a hard kill never leaves the folder locked. The file itself stays; only the lock counts.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "slapduel.lock";

    private FileStream? file;

    private DataFolderLock(FileStream? file, bool heldElsewhere)
    {
        this.file = file;
        HeldElsewhere = heldElsewhere;
    }

    /// <summary>Another process holds the folder: nothing in it may be touched.</summary>
    public bool HeldElsewhere { get; }

    /// <summary>
    /// Takes the lock. A folder where the lock file can be neither made nor opened (it cannot be written) gives a lock
    /// that holds nothing: there the game writes nothing either.
    /// </summary>
    public static DataFolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), false);
        }
        catch (UnauthorizedAccessException)
        {
            // A folder the game may only read: an existing lock file can still be locked through reading.
            return TakeForReading(path);
        }
        catch (IOException e) when (IsHeldElsewhere(e, path))
        {
            return new DataFolderLock(null, true);
        }
        catch (Exception e) when (e is IOException or ArgumentException or NotSupportedException)
        {
            return new DataFolderLock(null, false);
        }
    }

    public void Dispose()
    {
        file?.Dispose();
        file = null;
    }

    private static DataFolderLock TakeForReading(string path)
    {
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None), false);
        }
        catch (IOException e) when (IsHeldElsewhere(e, path))
        {
            return new DataFolderLock(null, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null, false);
        }
    }

    // The lock file is there, and opening it failed on the lock rather than on the file: the sharing violation that
    // .NET reports for a file another process holds (EWOULDBLOCK from the advisory lock on Unix).
    private static bool IsHeldElsewhere(IOException e, string path) =>
        e is not FileNotFoundException and not DirectoryNotFoundException
        && (e.HResult & 0xFFFF) is SharingViolation or LockViolation or WouldBlockLinux or WouldBlockMac
        && File.Exists(path);

    private const int SharingViolation = 32;
    private const int LockViolation = 33;
    private const int WouldBlockLinux = 11;
    private const int WouldBlockMac = 35;
}
