using System.Globalization;
using SlapDuel.Desktop.Rendering;

namespace SlapDuel.Bench.Window;

/// <summary>How a window run draws: the antialiasing setting, and whether every round shape is drawn at full detail.</summary>
internal sealed record WindowLook(string Name, Antialiasing Antialiasing, bool FullTessellation)
{
    /// <summary>What the game draws by default.</summary>
    public static readonly WindowLook Default = new("default look", Antialiasing.Auto, false);

    /// <summary>Every shape at full detail with 4x multisampling: the picture the default look is held to.</summary>
    public static readonly WindowLook Reference = new("full tessellation, 4x", Antialiasing.Msaa4x, true);

    public string[] ToArguments() => [AntialiasingChoice.Name(Antialiasing), FullTessellation ? "full" : "by-size"];

    public static WindowLook Parse(string antialiasing, string tessellation) =>
        AntialiasingChoice.TryParse(antialiasing, out var setting)
            ? new WindowLook(string.Create(CultureInfo.InvariantCulture, $"{antialiasing}, {tessellation}"), setting, tessellation == "full")
            : throw new ArgumentException($"unknown antialiasing '{antialiasing}'");
}
