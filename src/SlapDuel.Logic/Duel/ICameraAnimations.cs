namespace SlapDuel.Logic.Duel;

/// <summary>The fight camera.</summary>
public interface ICameraAnimations
{
    void SetDefaultState();

    /// <summary>Zooms back in when zoomed out and calls <paramref name="onEnd"/> at the clip's end; otherwise calls it at once.</summary>
    void PlayZoomInAnimation(Action? onEnd);

    /// <summary>Zooms out and calls <paramref name="onEnd"/> at the clip's end.</summary>
    void PlayZoomOutAnimation(Action? onEnd);

    void PlayWinAnimation();

    void PlayHitAnimation(SlapPower rating);
}
