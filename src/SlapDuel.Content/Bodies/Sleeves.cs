namespace SlapDuel.Content.Bodies;

public enum Sleeves
{
    /// <summary>Bare arms: a vest or a bare chest.</summary>
    None,
    Short,
    Long,
}
