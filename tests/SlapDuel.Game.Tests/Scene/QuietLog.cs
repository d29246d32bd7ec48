using SlapDuel.Engine.Diagnostics;

namespace SlapDuel.Game.Tests.Scene;

/// <summary>
/// Counts errors and keeps no text: the text a log makes of its lines is not the game's memory. It only notes whether
/// a line holding each of the watched fragments has come.
/// </summary>
internal sealed class QuietLog : IDebugLog
{
    private readonly string[] watched;
    private readonly bool[] seen;

    public QuietLog(params string[] watched)
    {
        this.watched = watched;
        seen = new bool[watched.Length];
    }

    public int Errors { get; private set; }

    /// <summary>Every watched fragment has been in a line.</summary>
    public bool SawAll => Array.TrueForAll(seen, static s => s);

    public void Info(string message) => Watch(message);

    public void Warning(string message) => Watch(message);

    public void Error(string message)
    {
        Errors++;
        Watch(message);
    }

    private void Watch(string message)
    {
        for (var i = 0; i < watched.Length; i++)
        {
            seen[i] |= message.Contains(watched[i], StringComparison.Ordinal);
        }
    }
}
