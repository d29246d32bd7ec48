/*
 * Replays scripted pointer and touch input into the engine's InputQueue. Parse turns the text into
 * entries sorted by frame, and ParseEntry rejects malformed ones with a FormatException, so a bad
 * script fails before anything is queued. Apply then walks the list with a cursor that only moves
 * forward, so an instance plays once and expects frame numbers that do not go down.
 */
using System.Globalization;
using System.Numerics;
using SlapDuel.Engine.Input;

namespace SlapDuel.Desktop.Input;

/// <summary>
/// Presses injected at given frames, for window tests: entries "FRAME:press:X,Y", "FRAME:release:X,Y",
/// "FRAME:tap:X,Y" (canvas units) or "FRAME:touch" (as Space), separated by ';'. Frames count from 1.
/// </summary>
internal sealed class InputScript
{
    private readonly List<Entry> entries;
    /// <summary>
    /// Index of the first entry not yet queued; everything before it has already been delivered.
    /// </summary>
    private int next;

    private InputScript(List<Entry> entries)
    {
        this.entries = entries;
    }

    /// <summary>
    /// One shared instance is enough: with no entries, Apply never advances the cursor, so it holds
    /// no changing state.
    /// </summary>
    public static InputScript Empty { get; } = new(new List<Entry>());

    /// <exception cref="FormatException">An entry is not understood.</exception>
    public static InputScript Parse(string? text)
    {
        var entries = new List<Entry>();
        if (string.IsNullOrWhiteSpace(text))
        {
            return new InputScript(entries);
        }

        foreach (var raw in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            entries.Add(ParseEntry(raw));
        }

        // Apply stops at the first entry that lies in the future, so entries written out of frame
        // order must be sorted here or they would hold back earlier ones.
        entries.Sort(static (a, b) => a.Frame.CompareTo(b.Frame));
        return new InputScript(entries);
    }

    /// <summary>Queues every entry of the given frame.</summary>
    public void Apply(int frame, InputQueue input)
    {
        // Using <= also delivers entries whose frame was skipped. With entries at frames 3 and 5,
        // Apply(4) queues the first and leaves the cursor on the second.
        while (next < entries.Count && entries[next].Frame <= frame)
        {
            var e = entries[next++];
            switch (e.Action)
            {
                case Action.Press:
                    input.Press(e.Position);
                    break;
                case Action.Release:
                    input.Release(e.Position);
                    break;
                case Action.Tap:
                    input.Tap(e.Position);
                    break;
                case Action.Touch:
                    input.TouchScreen();
                    break;
            }
        }
    }

    private static Entry ParseEntry(string raw)
    {
        var parts = raw.Split(':', StringSplitOptions.TrimEntries);
        // The length is checked first so that parts[1] exists below. Frame 0 and negative numbers
        // are refused because counting starts at 1.
        if (parts.Length < 2 || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var frame) || frame < 1)
        {
            throw new FormatException($"input entry '{raw}' does not start with a frame number from 1");
        }

        var action = parts[1].ToLowerInvariant() switch
        {
            "press" => Action.Press,
            "release" => Action.Release,
            "tap" => Action.Tap,
            "touch" => Action.Touch,
            _ => throw new FormatException($"input entry '{raw}': '{parts[1]}' is none of press, release, tap, touch"),
        };

        if (action == Action.Touch)
        {
            return parts.Length == 2 ? new Entry(frame, action, Vector2.Zero) : throw new FormatException($"input entry '{raw}': touch takes no position");
        }

        // A missing position or an extra ':' part yields an empty array, so both end in the same
        // error as a malformed pair. "10:tap:540,960" gives frame 10 at (540, 960). The invariant
        // culture keeps '.' as the decimal sign, leaving ',' free to separate X from Y.
        var xy = parts.Length == 3 ? parts[2].Split(',', StringSplitOptions.TrimEntries) : [];
        if (xy.Length != 2
            || !float.TryParse(xy[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            || !float.TryParse(xy[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
        {
            throw new FormatException($"input entry '{raw}' needs a canvas position X,Y");
        }

        return new Entry(frame, action, new Vector2(x, y));
    }

    private enum Action
    {
        Press,
        Release,
        Tap,
        Touch,
    }

    private readonly record struct Entry(int Frame, Action Action, Vector2 Position);
}
