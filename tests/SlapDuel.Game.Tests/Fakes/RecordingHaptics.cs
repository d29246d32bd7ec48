/*
 * Keeps the rating of each haptic request in call order, repeats included, so tests can check
 * which ratings were asked for and when.
 */
using SlapDuel.Logic.Duel;

namespace SlapDuel.Game.Tests.Fakes;

public sealed class RecordingHaptics : IHaptics
{
    private readonly CallLog? log;
    private readonly List<SlapPower> ratings = new();

    public RecordingHaptics(CallLog? log = null)
    {
        this.log = log;
    }

    public IReadOnlyList<SlapPower> Ratings => ratings;

    public void PlayForRating(SlapPower rating)
    {
        ratings.Add(rating);
        log?.Add($"haptics({rating})");
    }
}
