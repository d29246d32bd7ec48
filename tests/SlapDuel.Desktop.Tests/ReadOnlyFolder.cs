using System.Diagnostics;

namespace SlapDuel.Desktop.Tests;

/// <summary>
/// Makes a folder that nothing can be written into, for as long as it is held: without write permission, or, for root
/// (whom permissions do not stop), with the file system's immutable flag. Files already in it stay readable.
/// </summary>
public sealed class ReadOnlyFolder : IDisposable
{
    private const UnixFileMode ReadAndList = UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    private readonly string path;
    private readonly UnixFileMode mode;

    public ReadOnlyFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            throw new PlatformNotSupportedException("read-only folders are made with Unix permissions or chattr");
        }

        this.path = path;
        mode = File.GetUnixFileMode(path);
        if (Environment.IsPrivilegedProcess)
        {
            Chattr("+i");
        }
        else
        {
            File.SetUnixFileMode(path, ReadAndList);
        }

        var probe = Path.Combine(path, "write-check");
        try
        {
            File.WriteAllText(probe, string.Empty);
            File.Delete(probe);
            throw new InvalidOperationException($"{path} could not be made read-only");
        }
        catch (UnauthorizedAccessException)
        {
            // As wanted.
        }
        catch (IOException)
        {
            // As wanted (the immutable flag reports "operation not permitted").
        }
    }

    public void Dispose()
    {
        if (Environment.IsPrivilegedProcess)
        {
            Chattr("-i");
        }
        else if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, mode);
        }
    }

    private void Chattr(string flag)
    {
        var start = new ProcessStartInfo("chattr") { RedirectStandardError = true };
        start.ArgumentList.Add(flag);
        start.ArgumentList.Add(path);
        using var chattr = Process.Start(start)!;
        var error = chattr.StandardError.ReadToEnd();
        chattr.WaitForExit();
        if (chattr.ExitCode != 0)
        {
            throw new InvalidOperationException($"chattr {flag} {path} failed: {error}");
        }
    }
}
