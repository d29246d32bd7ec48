namespace SlapDuel.Desktop.Rendering;

/// <summary>How many samples a pixel gets, from the setting and the renderer the window reports.</summary>
internal static class AntialiasingChoice
{
    // Names software OpenGL drivers give as their renderer string.
    private static readonly string[] SoftwareRenderers =
    [
        "llvmpipe", "softpipe", "swrast", "software rasterizer", "swiftshader", "basic render driver", "software renderer", "lavapipe",
    ];

    /// <summary>
    /// Samples per pixel, 0 for none. A software rasteriser shades every sample on the processor and multisampling
    /// would cost it the frame rate, so <see cref="Antialiasing.Auto"/> draws there without; a graphics processor gets 4x.
    /// </summary>
    public static int Samples(Antialiasing setting, string renderer) => setting switch
    {
        Antialiasing.Off => 0,
        Antialiasing.Msaa2x => 2,
        Antialiasing.Msaa4x => 4,
        _ => IsSoftware(renderer) ? 0 : 4,
    };

    public static bool IsSoftware(string renderer)
    {
        foreach (var name in SoftwareRenderers)
        {
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The setting's own spelling, for the log.</summary>
    public static string Name(Antialiasing setting) => setting switch
    {
        Antialiasing.Off => "off",
        Antialiasing.Msaa2x => "2x",
        Antialiasing.Msaa4x => "4x",
        _ => "auto",
    };

    /// <summary>Reads a setting's text; false when it is none of <c>auto</c>, <c>off</c>, <c>2x</c>, <c>4x</c>.</summary>
    public static bool TryParse(string text, out Antialiasing setting)
    {
        foreach (var value in Enum.GetValues<Antialiasing>())
        {
            if (string.Equals(text.Trim(), Name(value), StringComparison.OrdinalIgnoreCase))
            {
                setting = value;
                return true;
            }
        }

        setting = Antialiasing.Auto;
        return false;
    }
}
