namespace SlapDuel.Game.Tests.Scene;

/// <summary>One progression event as the analytics file holds it.</summary>
public readonly record struct ProgressionRecord(string Status, string Tournament, string Round, int? Score)
{
    public override string ToString() => Score is { } s ? $"{Status} {Tournament} {Round} {s}" : $"{Status} {Tournament} {Round}";
}
