/*
 * Holds the state of one full-screen ad: which ad it is, how far its countdown has run, and the
 * scene and UI objects that draw it. The constructor fixes the ad and its length; the rest is
 * settable and starts out null or false.
 */
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;

namespace SlapDuel.Engine.Ads;

/// <summary>One full-screen ad on screen.</summary>
internal sealed class AdPresentation
{
    public AdPresentation(SimulatedAd ad, bool isRewarded, float seconds)
    {
        Ad = ad;
        IsRewarded = isRewarded;
        Seconds = seconds;
        // The countdown starts full.
        Remaining = seconds;
    }

    public SimulatedAd Ad { get; }

    public bool IsRewarded { get; }

    /// <summary>Real seconds a rewarded video runs.</summary>
    public float Seconds { get; }

    /// <summary>Real seconds left of a rewarded video.</summary>
    public float Remaining { get; set; }

    public bool Watched { get; set; }

    public SceneObject? Panel { get; set; }

    public Label? Countdown { get; set; }

    public UiImage? Progress { get; set; }

    public Label? Caption { get; set; }

    public UiImage? Dial { get; set; }

    public SceneObject? Tick { get; set; }

    public SceneObject? Warning { get; set; }

    /// <summary>
    /// Starts at -1, which no count of 0 or more equals.
    /// </summary>
    public int ShownSeconds { get; set; } = -1;
}
