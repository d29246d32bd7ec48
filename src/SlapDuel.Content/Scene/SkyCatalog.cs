/*
 * Holds the skies in one table keyed by name. SceneSettings checks the arenas' sky names with
 * Contains at load, and SkyAndFog checks again before Get, so there an unknown name is logged and
 * does not reach the exception.
 */
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;

namespace SlapDuel.Content.Scene;

/// <summary>The sky materials the arenas name: a gradient from colour 0 at the top to colour 1 at the horizon.</summary>
public static class SkyCatalog
{
    public const string NoonSky = "NoonSky";
    public const string DuskSky = "DuskSky";
    public const string NightSky = "NightSky";

    /// <summary>
    /// Keys match exactly, including case: "noonsky" would not be found.
    /// </summary>
    private static readonly Dictionary<string, Material> Skies = new()
    {
        [NoonSky] = new Material(NoonSky, Colour.FromHex("#3A86E0"), Colour.FromHex("#BFE0FF")),
        [DuskSky] = new Material(DuskSky, Colour.FromHex("#3A2858"), Colour.FromHex("#E8956A")),
        [NightSky] = new Material(NightSky, Colour.FromHex("#03061A"), Colour.FromHex("#1A2550")),
    };

    public static IReadOnlyCollection<string> Names => Skies.Keys;

    public static bool Contains(string name) => Skies.ContainsKey(name);

    public static Material Get(string name) =>
        Skies.TryGetValue(name, out var sky) ? sky : throw new KeyNotFoundException($"no sky named '{name}'");
}
