namespace SlapDuel.Logic.Duel;

/// <summary>The force meter on the screen.</summary>
public interface ISlapForceView
{
    /// <summary>Shows the meter swinging at <paramref name="speed"/>.</summary>
    void Show(float speed);

    void SetTutorialActive(bool active);

    /// <summary>While the meter waits for a purchase, the hint asks for one and points at the upgrades; showing the meter ends it.</summary>
    void ShowUpgradeHint();

    /// <summary>Freezes the arrow where it is.</summary>
    void Stop();

    /// <summary>The force of the arrow's position: 1 at the centre of the scale, 0 at its ends.</summary>
    float GetForce();

    /// <summary>Hides the meter after <paramref name="delay"/> seconds of game time, then calls <paramref name="onHidden"/>.</summary>
    void Hide(float delay, Action onHidden);

    void ShowFoulText();
}
