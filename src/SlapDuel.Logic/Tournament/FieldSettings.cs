using SlapDuel.Engine.Math;

namespace SlapDuel.Logic.Tournament;

/// <summary>One arena: its scenery template, its sky and its linear fog.</summary>
public sealed record FieldSettings(string FieldPrefub, string SkyboxMaterial, Colour FogColor, float StartFog, float EndFog);
