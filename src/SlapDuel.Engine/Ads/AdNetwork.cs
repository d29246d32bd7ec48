using SlapDuel.Engine.Scenes;

namespace SlapDuel.Engine.Ads;

/// <summary>
/// The simulated ad network. Loads answer after <see cref="AdNetworkSettings.LoadLatencySeconds"/>: an empty unit
/// identifier fails, a usable one fills unless <see cref="AdNetworkSettings.Fill"/> is off. Ads are real overlays on a
/// canvas above every other, kept across scene loads. Every event is queued on the main thread and raised at the start
/// of the next frame, outside the components' updates, as a real network's callbacks arrive from outside the frame.
/// </summary>
public sealed class AdNetwork
{
    public const int OverlaySortOrder = 10000;

    private readonly World world;
    private readonly List<PendingLoad> pendingLoads = new();
    private readonly List<AdPresentation> showing = new();

    public AdNetwork(World world, AdNetworkSettings? settings = null)
    {
        this.world = world;
        Settings = settings ?? new AdNetworkSettings();
        Overlay = new AdOverlay(world);
        RewardBasedVideo = new RewardBasedVideoAd(this);
        world.OnEndOfFrame += Tick;
    }

    public AdNetworkSettings Settings { get; }

    /// <summary>The one rewarded-video object every caller shares.</summary>
    public RewardBasedVideoAd RewardBasedVideo { get; }

    /// <summary>The full-screen ad on top, or null when none is on screen.</summary>
    public SimulatedAd? ShowingAd => showing.Count == 0 ? null : showing[^1].Ad;

    /// <summary>Load requests made so far, of every kind of ad.</summary>
    public int LoadRequestCount { get; private set; }

    internal AdOverlay Overlay { get; }

    /// <summary>The player follows the ad on top out of the application: it leaves the screen without a closed event.</summary>
    public void LeaveApplication()
    {
        if (showing.Count == 0)
        {
            return;
        }

        var p = showing[^1];
        Remove(p);
        world.MainThread.Post(p.Ad.RaiseLeavingApplication);
    }

    internal void RequestLoad(SimulatedAd ad)
    {
        LoadRequestCount++;
        ad.LoadGeneration++;
        ad.SetLoaded(false);
        pendingLoads.Add(new PendingLoad(ad, ad.LoadGeneration, Settings.LoadLatencySeconds));
    }

    internal void Present(SimulatedAd ad, string name, bool isRewarded)
    {
        var p = new AdPresentation(ad, isRewarded, Settings.RewardedVideoSeconds);
        Overlay.CreateFullScreen(p, name, () => Close(p));
        showing.Add(p);
        world.MainThread.Post(ad.RaiseOpening);
        if (ad is RewardBasedVideoAd video)
        {
            world.MainThread.Post(video.RaiseStarted);
        }
    }

    internal void Withdraw(SimulatedAd ad)
    {
        for (var i = showing.Count - 1; i >= 0; i--)
        {
            if (showing[i].Ad == ad)
            {
                Remove(showing[i]);
            }
        }
    }

    private void Close(AdPresentation p)
    {
        if (!showing.Contains(p))
        {
            return;
        }

        Remove(p);
        world.MainThread.Post(p.Ad.RaiseClosed);
        if (p is { Watched: true, Ad: RewardBasedVideoAd video } && Settings.Reward == RewardTiming.AfterClose)
        {
            world.MainThread.Post(video.RaiseRewarded);
        }
    }

    private void Remove(AdPresentation p)
    {
        showing.Remove(p);
        p.Panel?.SetActive(false);
        p.Panel?.Destroy();
    }

    private void Tick()
    {
        var delta = world.Time.UnscaledDelta;
        for (var i = 0; i < pendingLoads.Count; i++)
        {
            var load = pendingLoads[i];
            load.Remaining -= delta;
            pendingLoads[i] = load;
            if (load.Remaining <= 0f)
            {
                world.MainThread.Post(() => Complete(load.Ad, load.Generation));
            }
        }

        pendingLoads.RemoveAll(static l => l.Remaining <= 0f);

        // A video does not play on while the application is in the background, so it cannot be watched from there.
        if (world.IsPaused)
        {
            return;
        }

        for (var i = 0; i < showing.Count; i++)
        {
            var p = showing[i];
            if (!p.IsRewarded || p.Watched)
            {
                continue;
            }

            p.Remaining -= delta;
            if (p.Remaining > 0f)
            {
                Overlay.ShowCountdown(p);
                continue;
            }

            p.Watched = true;
            Overlay.ShowWatched(p);
            if (Settings.Reward == RewardTiming.AtEnd && p.Ad is RewardBasedVideoAd video)
            {
                world.MainThread.Post(video.RaiseRewarded);
            }
        }
    }

    private void Complete(SimulatedAd ad, int generation)
    {
        if (ad.IsDestroyed || generation != ad.LoadGeneration)
        {
            return;
        }

        if (string.IsNullOrWhiteSpace(ad.AdUnitId))
        {
            ad.RaiseFailedToLoad("Invalid ad unit id");
            return;
        }

        if (!Settings.Fill)
        {
            ad.RaiseFailedToLoad("No fill");
            return;
        }

        ad.SetLoaded(true);
        ad.RaiseLoaded();
    }

    private struct PendingLoad
    {
        public PendingLoad(SimulatedAd ad, int generation, float remaining)
        {
            Ad = ad;
            Generation = generation;
            Remaining = remaining;
        }

        public SimulatedAd Ad { get; }

        public int Generation { get; }

        public float Remaining { get; set; }
    }
}
