/*
 * Lays out a tournament's progress as a line of discs, numbered except for the last, which carries
 * a star. Build creates a transparent container, puts the connecting line in it, then adds the
 * discs along that line. Each disc gets two hidden overlays from Mark, and its RoundIcon component
 * holds both. The returned array runs in round order, left to right.
 */
using System.Globalization;
using System.Numerics;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;
using SlapDuel.Presentation.UI;

namespace SlapDuel.Content.Screens;

/// <summary>The four rounds of a tournament as a row of discs: a check for a won round, a cross for a lost one.</summary>
internal static class RoundIconRow
{
    private const int Rounds = 4;
    private const float Size = 150f;
    private const float Gap = 220f;

    public static RoundIcon[] Build(SceneObject parent, float y)
    {
        // The width runs from the first disc's centre to the last one's: 220 * 3 = 660 units. The
        // connecting line below shares it, so its ends stay hidden under the outer discs.
        var row = ScreenKit.Image(parent, "RoundIcons", ScreenKit.Centre, new Vector2(0f, y), new Vector2(Gap * (Rounds - 1), Size), Palette.Clear);
        ScreenKit.Image(row.Owner, "Line", ScreenKit.Centre, Vector2.Zero, new Vector2(Gap * (Rounds - 1), 24f), Palette.PanelDark, border: 4f);
        var icons = new RoundIcon[Rounds];
        for (var i = 0; i < Rounds; i++)
        {
            // Centres the row on its parent: for four rounds x is -330, -110, 110 and 330.
            var x = (i - ((Rounds - 1) / 2f)) * Gap;
            var final = i == Rounds - 1;
            var disc = ScreenKit.Image(row.Owner, "Round" + (i + 1), ScreenKit.Centre, new Vector2(x, 0f), new Vector2(Size, Size), final ? Palette.Orange : Palette.PanelLight, ImageShape.Circle, border: 7f);
            if (final)
            {
                ScreenKit.Icon(disc.Owner, "Final", "star", ScreenKit.Centre, Vector2.Zero, Size * 0.6f, Palette.Gold);
            }
            else
            {
                ScreenKit.Text(disc.Owner, "Number", (i + 1).ToString(CultureInfo.InvariantCulture), ScreenKit.Centre, Vector2.Zero, new Vector2(Size, Size), 72f);
            }

            // Created after the number or star, so that a shown mark covers it at full disc size.
            var win = Mark(disc.Owner, "Win", Palette.Green, "check");
            var lose = Mark(disc.Owner, "Lose", Palette.Red, "cross");
            icons[i] = disc.Owner.AddComponent(new RoundIcon(win, lose));
        }

        return icons;
    }

    private static SceneObject Mark(SceneObject disc, string name, Engine.Math.Colour colour, string icon)
    {
        var mark = ScreenKit.Image(disc, name, ScreenKit.Centre, Vector2.Zero, new Vector2(Size, Size), colour, ImageShape.Circle, border: 7f);
        ScreenKit.Icon(mark.Owner, "Icon", icon, ScreenKit.Centre, Vector2.Zero, Size * 0.62f, Palette.Text);
        // Both marks start inactive, so a fresh disc shows neither result.
        mark.Owner.SetActive(false);
        return mark.Owner;
    }
}
