namespace SlapDuel.Engine.Ads;

/// <summary>
/// One ad of the simulated network. Its events are raised on the main thread at the start of a frame, never inside
/// the call that caused them and never inside a component's update.
/// </summary>
public abstract class SimulatedAd
{
    private bool loaded;

    private protected SimulatedAd(AdNetwork network, string adUnitId)
    {
        Network = network;
        AdUnitId = adUnitId;
    }

    public event Action<object, EventArgs>? OnAdLoaded;

    public event Action<object, AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    public event Action<object, EventArgs>? OnAdOpening;

    public event Action<object, EventArgs>? OnAdClosed;

    public event Action<object, EventArgs>? OnAdLeavingApplication;

    public string AdUnitId { get; private protected set; }

    public bool IsDestroyed { get; private set; }

    internal AdNetwork Network { get; }

    /// <summary>Counts load requests, so the result of an overtaken request is dropped.</summary>
    internal int LoadGeneration { get; set; }

    public bool IsLoaded() => loaded && !IsDestroyed;

    /// <summary>Releases the ad: it leaves the screen, raises nothing more and drops its listeners.</summary>
    public virtual void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        loaded = false;
        OnAdLoaded = null;
        OnAdFailedToLoad = null;
        OnAdOpening = null;
        OnAdClosed = null;
        OnAdLeavingApplication = null;
        ClearOwnEvents();
        Network.Withdraw(this);
        LoadedChanged();
    }

    internal void SetLoaded(bool value)
    {
        loaded = value;
        LoadedChanged();
    }

    internal void RaiseLoaded() => OnAdLoaded?.Invoke(this, EventArgs.Empty);

    internal void RaiseFailedToLoad(string message) => OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(message));

    internal void RaiseOpening() => OnAdOpening?.Invoke(this, EventArgs.Empty);

    internal void RaiseClosed() => OnAdClosed?.Invoke(this, EventArgs.Empty);

    internal void RaiseLeavingApplication() => OnAdLeavingApplication?.Invoke(this, EventArgs.Empty);

    private protected virtual void LoadedChanged()
    {
    }

    private protected virtual void ClearOwnEvents()
    {
    }
}
