namespace SlapDuel.Engine.Animation;

/// <summary>A named point in a clip; the animator runs the handler bound to the name when its play head crosses it.</summary>
public readonly record struct AnimationEvent(float Time, string Name);
