namespace SlapDuel.Engine.Animation;

/// <summary>What a track animates on the object at its path.</summary>
public enum TrackProperty
{
    /// <summary>The local position.</summary>
    Position,

    /// <summary>The local rotation, keyed as Euler angles in degrees (applied as yaw about Y, pitch about X, roll about Z).</summary>
    Rotation,

    /// <summary>The local scale; on a UI element this scales it about its pivot.</summary>
    Scale,

    /// <summary>The field of view of the object's <see cref="Scenes.Camera"/>, in degrees.</summary>
    FieldOfView,

    /// <summary>The colour of the object's mesh renderer, UI image or label (the first of these it has).</summary>
    Colour,

    /// <summary>Only the alpha of that colour, so code may set the rest of it.</summary>
    Alpha,

    /// <summary>The anchored position of the object's UI element.</summary>
    AnchoredPosition,
}
