using Raylib_cs;
using SlapDuel.Engine.Diagnostics;

namespace SlapDuel.Desktop.Window;

internal static class Screenshot
{
    /// <summary>The path of the screenshot of <paramref name="frame"/> next to <paramref name="path"/>: "shot.png" gives "shot-120.png".</summary>
    public static string AtFrame(string path, int frame) =>
        Path.Combine(Path.GetDirectoryName(path) ?? string.Empty, $"{Path.GetFileNameWithoutExtension(path)}-{frame.ToString(System.Globalization.CultureInfo.InvariantCulture)}{Path.GetExtension(path)}");

    /// <summary>Saves what has been drawn so far this frame as a PNG; call before the frame ends.</summary>
    public static bool Save(string path, IDebugLog log)
    {
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            var saved = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            if (saved)
            {
                log.Info($"screenshot saved to {full}");
            }
            else
            {
                log.Error($"cannot save the screenshot to {full}");
            }

            return saved;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"cannot save the screenshot to {path}: {e.Message}");
            return false;
        }
    }
}
