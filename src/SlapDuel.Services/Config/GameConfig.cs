namespace SlapDuel.Services.Config;

/// <summary>The scene's advertising record: which store's identifiers to use, the identifiers, and the publisher's details.</summary>
public sealed record GameConfig
{
    /// <summary>Interstitials use the Amazon identifiers; set by every configuration parse.</summary>
    public bool IsBuildForAmazon { get; set; }

    public Admob Admob { get; set; } = new();

    public int AdPeriod { get; set; }

    public int RewardedVideoPeriod { get; set; }

    public int RewardedVideoAmount { get; set; }

    public string AndroidPackageID { get; set; } = string.Empty;

    public string IosAppID { get; set; } = string.Empty;

    public string FacebookPageID { get; set; } = string.Empty;

    /// <summary>A copy whose identifiers can be overwritten without touching this one.</summary>
    public GameConfig Copy() => this with { Admob = Admob with { } };
}
