namespace SlapDuel.Services.Ads;

/// <summary>Whether the internet can be reached now. Never throws; run it off the main thread.</summary>
public interface IInternetProbe
{
    Task<bool> IsInternetReachableAsync();
}
