namespace SlapDuel.Game.Tests.Fakes;

/// <summary>One ordered record of what several fakes were asked to do, to check the order across them.</summary>
public sealed class CallLog
{
    private readonly List<string> entries = new();

    public IReadOnlyList<string> Entries => entries;

    public void Add(string entry) => entries.Add(entry);

    public void Clear() => entries.Clear();
}
