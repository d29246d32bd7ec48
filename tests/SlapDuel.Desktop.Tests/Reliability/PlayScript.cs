using System.Globalization;
using System.Numerics;
using System.Text;

namespace SlapDuel.Desktop.Tests.Reliability;

/// <summary>
/// Scripted play for the real window: from a given frame on, every few frames a touch of the screen (a slap) or a tap
/// at one of the given points (the game's buttons), chosen by a seeded random source.
/// </summary>
public static class PlayScript
{
    /// <param name="opening">Taps made first, one every ten frames, before the random ones.</param>
    public static string Make(Random random, IReadOnlyList<Vector2> opening, IReadOnlyList<Vector2> buttons, int firstFrame, int lastFrame)
    {
        var script = new StringBuilder();
        foreach (var p in opening)
        {
            script.Append(CultureInfo.InvariantCulture, $"{firstFrame}:tap:{p.X:0},{p.Y:0};");
            firstFrame += 10;
        }

        for (var frame = firstFrame; frame <= lastFrame; frame += random.Next(3, 9))
        {
            if (script.Length > 0 && script[^1] != ';')
            {
                script.Append(';');
            }

            if (buttons.Count == 0 || random.Next(3) == 0)
            {
                script.Append(frame.ToString(CultureInfo.InvariantCulture)).Append(":touch");
                continue;
            }

            var p = buttons[random.Next(buttons.Count)];
            script.Append(CultureInfo.InvariantCulture, $"{frame}:tap:{p.X:0},{p.Y:0}");
        }

        return script.ToString();
    }
}
