using System.Globalization;
using System.Text;

namespace SlapDuel.Engine.Diagnostics;

/// <summary>
/// Makes text safe for one log line. The debug log escapes every message itself, so no text can start a line of its
/// own or send terminal codes; text from outside the game (downloads, file contents, settings values) is also cut here,
/// at the call site, because only there is it known which part of a message came from outside.
/// </summary>
public static class LogText
{
    /// <summary>The most characters of one outside text a log line shows.</summary>
    public const int MaxOutsideLength = 300;

    /// <summary>Control characters as escapes (<c>\n</c>, <c>\u001B</c>); the same string when there are none.</summary>
    public static string Escape(string text)
    {
        var first = FirstUnsafe(text);
        if (first < 0)
        {
            return text;
        }

        var escaped = new StringBuilder(text.Length + 16);
        escaped.Append(text, 0, first);
        for (var i = first; i < text.Length; i++)
        {
            var c = text[i];
            if (!IsUnsafe(c))
            {
                escaped.Append(c);
                continue;
            }

            escaped.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ => "\\u" + ((int)c).ToString("X4", CultureInfo.InvariantCulture),
            });
        }

        return escaped.ToString();
    }

    /// <summary>Outside text for a log line: escaped, and cut after <paramref name="max"/> characters with a count of the rest.</summary>
    public static string Outside(string text, int max = MaxOutsideLength)
    {
        if (text.Length <= max)
        {
            return Escape(text);
        }

        // Never cut between the two halves of a surrogate pair.
        var cut = char.IsHighSurrogate(text[max - 1]) ? max - 1 : max;
        return Escape(text[..cut]) + $"... ({(text.Length - cut).ToString(CultureInfo.InvariantCulture)} more characters)";
    }

    private static int FirstUnsafe(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (IsUnsafe(text[i]))
            {
                return i;
            }
        }

        return -1;
    }

    // C0 and C1 controls and DEL, and the Unicode line and paragraph separators, which some readers take as line ends.
    private static bool IsUnsafe(char c) => char.IsControl(c) || c is '\u2028' or '\u2029';
}
