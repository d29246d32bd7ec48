using System.Diagnostics.CodeAnalysis;
using SlapDuel.Logic.Duel;
using SlapDuel.Logic.Settings;

namespace SlapDuel.Presentation.Feedback;

/// <summary>
/// Picks the record of a rating from a list of rating-range records: the first one, in list order, whose set holds
/// the rating. There is no default record; the settings must cover every rating their callers pass.
/// </summary>
public static class RatingRange
{
    /// <summary>Every rating a landed slap can be given, Critical included.</summary>
    public static readonly IReadOnlyList<SlapPower> LandedRatings =
    [
        SlapPower.Fault, SlapPower.Weak, SlapPower.Middle, SlapPower.Middle2, SlapPower.High, SlapPower.Best, SlapPower.Critical,
    ];

    /// <summary>The ratings given before contact: Critical only appears once a slap lands.</summary>
    public static readonly IReadOnlyList<SlapPower> EvaluatedRatings =
    [
        SlapPower.Fault, SlapPower.Weak, SlapPower.Middle, SlapPower.Middle2, SlapPower.High, SlapPower.Best,
    ];

    public static bool TryFind<T>(IReadOnlyList<T> records, SlapPower rating, [NotNullWhen(true)] out T? record)
        where T : class, IRatingRange
    {
        for (var i = 0; i < records.Count; i++)
        {
            var powers = records[i].SlapPowers;
            for (var j = 0; j < powers.Count; j++)
            {
                if (powers[j] == rating)
                {
                    record = records[i];
                    return true;
                }
            }
        }

        record = null;
        return false;
    }

    /// <summary>The record of <paramref name="rating"/>, or null when no record holds it.</summary>
    public static T? Find<T>(IReadOnlyList<T> records, SlapPower rating)
        where T : class, IRatingRange =>
        TryFind(records, rating, out var record) ? record : null;

    /// <summary>Stops the load unless every one of <paramref name="ratings"/> has a record in <paramref name="records"/>.</summary>
    public static void RequireCovers<T>(SettingsValidator validator, IReadOnlyList<T> records, string field, IReadOnlyList<SlapPower> ratings)
        where T : class, IRatingRange
    {
        for (var i = 0; i < ratings.Count; i++)
        {
            validator.Require(TryFind(records, ratings[i], out _), field, $"has no record for the rating {ratings[i]}");
        }
    }
}
