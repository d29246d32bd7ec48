/*
 * Builds the swinging force meter together with two hints, the tap tutorial and the call to buy an
 * upgrade, and leaves all of it hidden. The hints are made first because SlapForceView takes them
 * in its constructor along with the arrow, animator and foul text. The meter itself is a gauge
 * holding nested rating zones, with an arrow that the animator swings across it. Build returns the
 * view and the zone painter separately, since the painter still has to be given the player's
 * evaluator.
 */
using System.Numerics;
using SlapDuel.Engine.Animation;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;
using SlapDuel.Logic.Duel;
using SlapDuel.Presentation.Control;
using SlapDuel.Presentation.Feedback;
using SlapDuel.Presentation.UI;
using SlapDuel.Presentation.UI.Settings;

namespace SlapDuel.Content.Screens;

/// <summary>The force meter above the upgrade bar, and the first-turn hint.</summary>
public static class ForceMeterScreen
{
    public const string FoulCaption = "FOUL!";
    public const string TutorialCaption = "Tap to slap!";
    public const string UpgradeCaption = "Buy an upgrade!";

    /// <summary>From the centre of the scale to either end, in canvas units.</summary>
    public const float HalfWidth = 440f;

    private const float GaugeY = 330f;
    private const float ZoneHeight = 84f;

    /// <summary>Builds the meter hidden; its rating zones take the damage numbers' colours.</summary>
    public static ForceMeter Build(SceneObject canvasRoot, IUITextColors colours)
    {
        var tutorial = BuildTutorial(canvasRoot);
        var upgradeHint = BuildUpgradeHint(canvasRoot);

        var meter = ScreenKit.Layer(canvasRoot, "SlapForceView").Owner;
        // The gauge is the dark frame around the zones: 920 by 120 against their 880 by 84, so 20
        // units show at each end and 18 above and below.
        var gauge = ScreenKit.Image(meter, "Gauge", ScreenKit.Centre, new Vector2(0f, GaugeY), new Vector2((2f * HalfWidth) + 40f, ZoneHeight + 36f), Palette.Ink, border: 8f);
        gauge.CornerRadius = 40f;
        var zones = BuildZones(gauge.Owner, colours);

        // A transparent holder groups the needle, pointer and damage bubble, so moving this one
        // node carries all three along the scale.
        var arrow = ScreenKit.Image(meter, "Arrow", ScreenKit.Centre, new Vector2(0f, GaugeY), new Vector2(220f, 400f), Palette.Clear);
        // At 144 high the needle stands out 12 units above and below the 120-unit gauge.
        ScreenKit.Image(arrow.Owner, "Needle", ScreenKit.Centre, Vector2.Zero, new Vector2(16f, ZoneHeight + 60f), Palette.Text, border: 4f).CornerRadius = 8f;
        ScreenKit.Icon(arrow.Owner, "Pointer", "arrow", ScreenKit.Centre, new Vector2(0f, 115f), 110f, Palette.Text);
        var bubble = ScreenKit.Image(arrow.Owner, "DamageBubble", ScreenKit.Centre, new Vector2(0f, -145f), new Vector2(200f, 104f), Palette.PanelDark, border: 6f);
        bubble.CornerRadius = 40f;
        var damage = ScreenKit.Text(bubble.Owner, "Damage", "0", ScreenKit.Centre, Vector2.Zero, new Vector2(200f, 104f), 72f, Palette.Gold);

        var foul = ScreenKit.Text(meter, "FoulText", FoulCaption, ScreenKit.Centre, new Vector2(0f, GaugeY - 300f), new Vector2(800f, 160f), 130f, Palette.Red, ScreenKit.OutlineThick + 4f);
        foul.Owner.SetActive(false);

        // The clip finds the arrow by its node name under the meter, so the arrow must remain a
        // child of the meter. The same HalfWidth goes to the clip, the zones and the view, which
        // keeps the swing and the scale in step.
        var animator = meter.AddComponent(new Animator(ScreenClips.ForceMeter(arrow.Owner.Name, HalfWidth)));
        // After the animator, so the arrow is drawn where the clip put it in the same frame.
        arrow.Owner.AddComponent(new FollowLocalPosition(arrow));
        var zonePainter = gauge.Owner.AddComponent(new ForceMeterZones(zones, HalfWidth));
        // The three vectors are the right end, the middle and the left end of the scale: x = 440,
        // 0 and -440. They are measured from the centre of the gauge, as is the arrow's swing.
        var view = meter.AddComponent(new SlapForceView(
            foul.Owner,
            arrow.Owner,
            animator,
            damage,
            tutorial,
            upgradeHint,
            new Vector3(HalfWidth, 0f, 0f),
            Vector3.Zero,
            new Vector3(-HalfWidth, 0f, 0f)));
        meter.SetActive(false);
        return new ForceMeter(view, zonePainter);
    }

    private static UiImage[] BuildZones(SceneObject gauge, IUITextColors colours)
    {
        // Nested from the whole scale (Fault) to the middle (Best); each later zone is drawn over the one before.
        var zones = new UiImage[(int)SlapPower.Best + 1];
        // The index is cast back to a rating, so the SlapPower values have to run from 0 to Best
        // without gaps. Each zone starts at the full 880 width; the painter on the gauge holds
        // them and fits them to the player's bands.
        for (var z = 0; z < zones.Length; z++)
        {
            var rating = (SlapPower)z;
            // A rating with no entry in the damage colours gets the grey Disabled colour and does
            // not stop the build.
            var colour = RatingRange.Find(colours.DamageColors, rating)?.ColorSettings.Color ?? Palette.Disabled;
            zones[z] = ScreenKit.Image(gauge, rating.ToString(), ScreenKit.Centre, Vector2.Zero, new Vector2(2f * HalfWidth, ZoneHeight), colour, ImageShape.Rectangle);
        }

        // Only the outermost zone reaches the ends of the scale, so it alone gets rounded corners
        // to follow the gauge; the inner ones meet their neighbours with straight edges.
        zones[0].Shape = ImageShape.RoundedRectangle;
        zones[0].CornerRadius = 24f;
        return zones;
    }

    /// <summary>Where the meter will swing, the call to buy, with arrows down at the Power and Stamina buttons.</summary>
    private static SceneObject BuildUpgradeHint(SceneObject canvasRoot)
    {
        var hint = ScreenKit.Layer(canvasRoot, "UpgradeHint").Owner;
        ScreenKit.Text(hint, "Caption", UpgradeCaption, ScreenKit.Centre, new Vector2(0f, GaugeY), new Vector2(1000f, 150f), 104f, Colour.White, ScreenKit.OutlineThick + 4f);
        foreach (var (name, slot) in new[] { ("PowerPointer", 0), ("StaminaPointer", 1) })
        {
            // The x comes from the upgrade bar's own slot positions and the y from its button
            // height, so the pointers follow the buttons if that bar is rearranged. Subtracting
            // 230 raises them above the buttons.
            ScreenKit.Icon(hint, name, "down", ScreenKit.Bottom, new Vector2(UpgradeBarScreen.SlotX(slot), UpgradeBarScreen.ButtonY - 230f), 120f, Palette.Gold);
        }

        hint.SetActive(false);
        return hint;
    }

    private static Label BuildTutorial(SceneObject canvasRoot)
    {
        // Sits 300 units above the gauge, in the same place as the foul text.
        var hint = ScreenKit.Text(canvasRoot, "TutorialText", TutorialCaption, ScreenKit.Centre, new Vector2(0f, GaugeY - 300f), new Vector2(900f, 150f), 104f, Colour.White, ScreenKit.OutlineThick + 4f);
        hint.Owner.SetActive(false);
        return hint;
    }
}
