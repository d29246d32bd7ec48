using SlapDuel.Logic.Duel;

namespace SlapDuel.Presentation.Feedback;

/// <summary>A settings record that tunes feedback for a set of ratings.</summary>
public interface IRatingRange
{
    IReadOnlyList<SlapPower> SlapPowers { get; }
}
