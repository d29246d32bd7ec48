namespace SlapDuel.Tournament;

/// <summary>One arena: its scenery template, its sky and its linear fog.</summary>
public sealed record FieldSettings(string FieldPrefub, string SkyboxMaterial, FogColor FogColor, float StartFog, float EndFog);
