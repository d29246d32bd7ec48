using SlapDuel.Engine.Diagnostics;

namespace SlapDuel.Game.Tests.Scene;

/// <summary>Counts errors and keeps no text: the text a log makes of its lines is not the game's memory.</summary>
internal sealed class QuietLog : IDebugLog
{
    public int Errors { get; private set; }

    public void Info(string message)
    {
    }

    public void Warning(string message)
    {
    }

    public void Error(string message) => Errors++;
}
