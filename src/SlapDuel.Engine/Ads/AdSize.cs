namespace SlapDuel.Engine.Ads;

public enum AdSize
{
    /// <summary>The standard banner: a strip across the width of the screen.</summary>
    Banner = 0,
}
