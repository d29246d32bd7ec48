namespace SlapDuel.Logic.Tournament;

/// <summary>Walks a list in a cycle: a non-negative remainder, whatever the sign of the count walked.</summary>
internal static class CyclicIndex
{
    public static int Of(int value, int count) => ((value % count) + count) % count;
}
