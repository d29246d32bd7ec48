using SlapDuel.Engine.Diagnostics;

namespace SlapDuel.Bench.Game;

/// <summary>
/// Keeps the errors only. The game's info lines (a haptic effect at every slap) are dropped unformatted, so the
/// allocation figures count what the game allocates, not the text a log would make of its lines.
/// </summary>
internal sealed class ProblemLog : IDebugLog
{
    private readonly List<string> errors = new();

    public IReadOnlyList<string> Errors => errors;

    public void Info(string message)
    {
    }

    public void Warning(string message)
    {
    }

    public void Error(string message) => errors.Add(message);
}
