namespace SlapDuel.Engine.Animation;

/// <summary>How a track moves into a key from the key before it.</summary>
public enum Curve
{
    /// <summary>A spline through the neighbouring keys: no kinks, and the motion eases out at the track's ends.</summary>
    Smooth,
    Linear,

    /// <summary>Starts slowly and arrives fast, like a swing into an impact.</summary>
    EaseIn,

    /// <summary>Starts fast and settles into the key.</summary>
    EaseOut,

    /// <summary>Holds the previous key's value and jumps at the key's time.</summary>
    Step,
}
