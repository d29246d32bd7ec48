namespace SlapDuel.Game.Tests.Reliability;

/// <summary>Reads the progression events the game has appended to its analytics file so far.</summary>
public sealed class ProgressionLog
{
    private readonly string path;
    private long readUpTo;
    private string partial = string.Empty;

    public ProgressionLog(string path)
    {
        this.path = path;
    }

    /// <summary>Calls <paramref name="onEvent"/> with the status of each event appended since the last call.</summary>
    public void ReadNew(Action<string> onEvent)
    {
        if (!File.Exists(path))
        {
            return;
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (stream.Length <= readUpTo)
        {
            return;
        }

        stream.Position = readUpTo;
        using var reader = new StreamReader(stream);
        var text = partial + reader.ReadToEnd();
        readUpTo = stream.Length;
        var lines = text.Split('\n');
        partial = lines[^1];
        for (var i = 0; i < lines.Length - 1; i++)
        {
            onEvent(Status(lines[i]));
        }
    }

    private static string Status(string line)
    {
        using var document = System.Text.Json.JsonDocument.Parse(line);
        return document.RootElement.GetProperty("status").GetString() ?? string.Empty;
    }
}
