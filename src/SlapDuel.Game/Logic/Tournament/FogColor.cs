namespace SlapDuel.Tournament;

/// <summary>A fog colour, each component from 0 to 1.</summary>
public readonly record struct FogColor(float R, float G, float B, float A);
