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

    /// <summary>Follows the fighter knocked out down to the floor: the player when <paramref name="userDown"/>, else the opponent.</summary>
    void PlayKnockOutAnimation(bool userDown);

    /// <summary>Jolts the view for an opponent's slap of <paramref name="rating"/> landing on the player.</summary>
    void PlayTakenHitAnimation(SlapPower rating);
}
