namespace SlapDuel.Engine.Diagnostics;

/// <summary>
/// Writes each message as one line to standard error and, when it can, to a log file: line breaks and other control
/// characters in a message are written as escapes (a multi-line exception becomes one line).
/// </summary>
public sealed class DebugLog : IDebugLog, IDisposable
{
    private readonly TextWriter console;
    private StreamWriter? file;

    public DebugLog(string? logFilePath, TextWriter? console = null)
    {
        this.console = console ?? Console.Error;
        if (logFilePath is null)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(logFilePath))!);
            file = new StreamWriter(new FileStream(logFilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            this.console.WriteLine(LogText.Escape($"[warning] cannot write the log file {logFilePath}: {e.Message}"));
        }
    }

    public void Info(string message) => Write("info", message);

    public void Warning(string message) => Write("warning", message);

    public void Error(string message) => Write("error", message);

    public void Dispose()
    {
        file?.Dispose();
        file = null;
    }

    private void Write(string level, string message)
    {
        // Escaped here, for every message, so that no text, from outside or in an exception, can begin a line of its own
        // or reach the terminal as a control code.
        var line = $"{DateTime.Now:HH:mm:ss.fff} [{level}] {LogText.Escape(message)}";
        lock (console)
        {
            console.WriteLine(line);
            try
            {
                file?.WriteLine(line);
            }
            catch (IOException)
            {
                file = null;
            }
        }
    }
}
