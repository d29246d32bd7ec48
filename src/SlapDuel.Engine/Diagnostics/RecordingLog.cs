/*
 * Info, Warning and Error put the level in brackets before the message and append it to one shared
 * list, which Contains searches by ordinal, case-sensitive substring, so a fragment may include
 * the prefix, as in "[error] disk".
 */
namespace SlapDuel.Engine.Diagnostics;

/// <summary>Keeps every message in memory, for tests and headless runs.</summary>
public sealed class RecordingLog : IDebugLog
{
    private readonly List<string> lines = new();

    /// <summary>
    /// A live view, not a copy: an append during a foreach over it makes the loop throw.
    /// </summary>
    public IReadOnlyList<string> Lines => lines;

    public int WarningCount { get; private set; }

    public int ErrorCount { get; private set; }

    public void Info(string message) => Add("info", message);

    public void Warning(string message)
    {
        WarningCount++;
        Add("warning", message);
    }

    public void Error(string message)
    {
        ErrorCount++;
        Add("error", message);
    }

    public bool Contains(string fragment)
    {
        lock (lines)
        {
            foreach (var line in lines)
            {
                if (line.Contains(fragment, StringComparison.Ordinal))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private void Add(string level, string message)
    {
        lock (lines)
        {
            lines.Add($"[{level}] {message}");
        }
    }
}
