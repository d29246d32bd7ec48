/*
 * Keeps warnings and errors together in one list, in the order received, so tests can read them;
 * info messages are dropped.
 */
using SlapDuel.Engine.Diagnostics;

namespace SlapDuel.Game.Tests.Fakes;

public sealed class RecordingDebugLog : IDebugLog
{
    private readonly List<string> warnings = new();

    public IReadOnlyList<string> Warnings => warnings;

    public void Info(string message)
    {
    }

    public void Warning(string message) => warnings.Add(message);

    public void Error(string message) => warnings.Add(message);
}
