using System.Globalization;

namespace SlapDuel.Presentation.Text;

/// <summary>
/// The texts of whole numbers, each made once and then handed out again, so a number that a view sets every frame
/// (the meter's damage, health, damage popups) makes no new string. Numbers outside the cached range are formatted
/// afresh.
/// </summary>
public static class NumberText
{
    private const int Lowest = -999;
    private const int Highest = 4999;

    // Holds only the texts of the numbers themselves, so sharing it between worlds changes nothing they show. Two
    // threads filling one slot at once both store a correct text.
    private static readonly string?[] Texts = new string?[Highest - Lowest + 1];

    public static string Of(int value)
    {
        if (value is < Lowest or > Highest)
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }

        ref var text = ref Texts[value - Lowest];
        return text ??= value.ToString(CultureInfo.InvariantCulture);
    }
}
