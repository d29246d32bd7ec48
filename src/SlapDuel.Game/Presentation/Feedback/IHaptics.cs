using SlapDuel.Logic.Duel;

namespace SlapDuel.Presentation.Feedback;

/// <summary>A haptic effect per rating.</summary>
public interface IHaptics
{
    void PlayForRating(SlapPower rating);
}
