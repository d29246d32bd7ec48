/*
 * Checks the lookup of a settings record by slap rating, and the check that a list of records
 * covers the ratings it must. The tests share one small list that has an empty record, overlaps
 * and gaps on purpose.
 */
using SlapDuel.Logic.Duel;
using SlapDuel.Logic.Settings;
using SlapDuel.Presentation.Feedback;

namespace SlapDuel.Game.Tests.Animation;

public sealed class RatingRangeTests
{
    /// <summary>
    /// Order matters here: Weak is in both low and middle, and Middle in both middle and top, so a
    /// lookup for Weak passes over the empty record and stops at low. Middle2, High and None are
    /// left out for the failing lookups.
    /// </summary>
    private static readonly IReadOnlyList<Range> Records =
    [
        new("empty"),
        new("low", SlapPower.Weak, SlapPower.Fault, SlapPower.Weak),
        new("middle", SlapPower.Middle, SlapPower.Weak),
        new("top", SlapPower.Best, SlapPower.Critical, SlapPower.Middle),
    ];

    [Theory]
    [InlineData(SlapPower.Fault, "low")]
    [InlineData(SlapPower.Weak, "low")]
    [InlineData(SlapPower.Middle, "middle")]
    [InlineData(SlapPower.Best, "top")]
    [InlineData(SlapPower.Critical, "top")]
    public void The_first_record_holding_the_rating_serves_it(SlapPower rating, string expected)
    {
        Assert.Equal(expected, RatingRange.Find(Records, rating)?.Name);
    }

    [Theory]
    [InlineData(SlapPower.Middle2)]
    [InlineData(SlapPower.High)]
    [InlineData(SlapPower.None)]
    public void A_rating_no_record_holds_finds_nothing(SlapPower rating)
    {
        Assert.False(RatingRange.TryFind(Records, rating, out var record));
        Assert.Null(record);
    }

    [Fact]
    public void Coverage_check_names_the_field_and_the_missing_rating()
    {
        var e = Assert.Throws<SettingsException>(
            () => RatingRange.RequireCovers(new SettingsValidator("Feedback.json"), Records, "ranges", RatingRange.LandedRatings));

        Assert.Equal("ranges", e.Field);
        Assert.Contains("Middle2", e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// With no ratings given, params supplies an empty array rather than null, so the empty record
    /// can be searched like the others.
    /// </summary>
    private sealed record Range(string Name, params SlapPower[] Powers) : IRatingRange
    {
        public IReadOnlyList<SlapPower> SlapPowers => Powers;
    }
}
