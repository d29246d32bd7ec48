namespace SlapDuel.Logic.Duel;

/// <summary>A haptic effect per rating.</summary>
public interface IHaptics
{
    void PlayForRating(SlapPower rating);
}
