namespace SlapDuel.Logic.Duel;

/// <summary>The disqualification banner.</summary>
public interface IDisqualifiedView
{
    /// <summary>Shows the banner; <paramref name="onEnd"/> comes once when its clip ends.</summary>
    void Show(Action onEnd);
}
