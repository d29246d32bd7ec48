namespace SlapDuel.Content.Bodies;

/// <summary>What sits on the head, in the accent colour.</summary>
public enum Headwear
{
    None,
    Cap,
    ChefHat,
    Bandana,
    Headband,
}
