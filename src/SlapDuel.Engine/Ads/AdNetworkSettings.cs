namespace SlapDuel.Engine.Ads;

/// <summary>How the simulated ad network behaves. Read when each load or video needs it, so tests can change it between frames.</summary>
public sealed class AdNetworkSettings
{
    /// <summary>Whether loads with a usable unit identifier fill; otherwise they fail with "No fill".</summary>
    public bool Fill { get; set; } = true;

    /// <summary>Real seconds from a load request to its loaded or failed event.</summary>
    public float LoadLatencySeconds { get; set; } = 0.5f;

    /// <summary>Real seconds a rewarded video runs before it has been watched.</summary>
    public float RewardedVideoSeconds { get; set; } = 5f;

    public RewardTiming Reward { get; set; } = RewardTiming.AtEnd;
}
