namespace SlapDuel.Content.Screens;

/// <summary>The marks of the coin's two sides, the same on the side buttons and on the tossed coin.</summary>
internal static class CoinFaces
{
    public const string HeadsIcon = "star";
    public const string TailsIcon = "heart";
}
