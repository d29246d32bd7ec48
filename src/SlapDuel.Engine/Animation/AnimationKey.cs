using System.Numerics;

namespace SlapDuel.Engine.Animation;

/// <summary>One key of a track: a value (as many components as the property has) at a time in seconds.</summary>
public readonly record struct AnimationKey(float Time, Vector4 Value, Curve Curve);
