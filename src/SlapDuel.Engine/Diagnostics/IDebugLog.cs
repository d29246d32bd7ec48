namespace SlapDuel.Engine.Diagnostics;

/// <summary>The engine's debug log: one line per message.</summary>
public interface IDebugLog
{
    void Info(string message);

    void Warning(string message);

    void Error(string message);
}
