namespace SlapDuel.Engine.Ads;

/// <summary>What an ad load asks for. The game never targets its ads, so every request is empty.</summary>
public sealed class AdRequest
{
    public static readonly AdRequest Empty = new();
}
