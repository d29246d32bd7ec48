namespace SlapDuel.Logic.Tournament;

/// <summary>What the game flows and the reward screens ask of advertising. Every call returns at once.</summary>
public interface IAdsEntryPoints
{
    /// <summary>May show an interstitial after a won round; runs <paramref name="afterAd"/> exactly once, at once or after it closes.</summary>
    void LevelEnd(Action? afterAd);

    /// <summary>May show an interstitial after a lost round; runs <paramref name="afterAd"/> exactly once, at once or after it closes.</summary>
    void GameOver(Action? afterAd);

    /// <summary>
    /// Runs exactly one of the callbacks once: <paramref name="onFail"/> at once when no video is shown, otherwise
    /// <paramref name="onSuccess"/> or <paramref name="onFail"/> in a frame after the video closes. True when a video is now on screen.
    /// </summary>
    bool TryReviveWithRewardedAds(Action? onSuccess, Action? onFail);

    /// <summary>Whether <see cref="TryReviveWithRewardedAds"/> would show a video now; no side effect.</summary>
    bool CanShowRewardedAds();
}
