namespace SlapDuel.Services.Ads;

/// <summary>
/// Whether a rewarded video holds the banner back. Kept by the world, not by the advertising controller, so that a
/// release due after a reload of the scene clears the flag the new controller reads.
/// </summary>
internal sealed class PopUpPause
{
    public bool IsOn { get; set; }
}
