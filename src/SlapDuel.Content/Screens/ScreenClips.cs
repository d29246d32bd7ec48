using SlapDuel.Engine.Animation;
using SlapDuel.Presentation.Animations;
using SlapDuel.Presentation.UI;

namespace SlapDuel.Content.Screens;

/// <summary>The clips of the screens' moving parts, authored as data.</summary>
internal static class ScreenClips
{
    public const string Swing = "Swing";
    public const string Popup = "Popup";
    public const string Banner = "Show";
    public const string CoinIdle = "Idle";
    public const string CoinSidePrefix = "Side";

    /// <summary>The meter's arrow sweeps from end to end and back, slowing at the ends like a pendulum.</summary>
    public static AnimatorController ForceMeter(string arrowPath, float halfWidth)
    {
        var swing = new AnimationClip(Swing, 1.6f, loop: true);
        swing.Position(arrowPath)
            .Key(0f, -halfWidth, 0f, 0f)
            .Key(0.8f, halfWidth, 0f, 0f)
            .Key(1.6f, -halfWidth, 0f, 0f);
        var controller = new AnimatorController("ForceMeter");
        controller.AddState(swing);
        return controller;
    }

    /// <summary>A damage number punches in, drifts up and pops out; the praise word follows at its play-next point.</summary>
    public static AnimatorController DamageNumber(string bodyPath)
    {
        var clip = new AnimationClip(Popup, 1.2f);
        clip.Scale(bodyPath)
            .Key(0f, 0.3f, 0.3f, 1f)
            .Key(0.12f, 1.3f, 1.3f, 1f, Curve.EaseOut)
            .Key(0.26f, 1f, 1f, 1f)
            .Key(1.0f, 0.95f, 0.95f, 1f)
            .Key(1.2f, 0.2f, 0.2f, 1f, Curve.EaseIn);
        clip.AnchoredPosition(bodyPath)
            .Key(0f, 0f, 20f)
            .Key(1.2f, 0f, -60f);
        clip.Event(0.45f, UITextWithShadow.PlayNextEvent);
        clip.Event(1.2f, UITextWithShadow.EndEvent);
        var controller = new AnimatorController("DamageNumber");
        controller.AddState(clip);
        return controller;
    }

    /// <summary>A praise word bounces in, wobbles, and shrinks away.</summary>
    public static AnimatorController PraiseWord(string bodyPath)
    {
        var clip = new AnimationClip(Popup, 1.3f);
        clip.Scale(bodyPath)
            .Key(0f, 0.2f, 0.2f, 1f)
            .Key(0.16f, 1.3f, 1.3f, 1f, Curve.EaseOut)
            .Key(0.3f, 0.92f, 0.92f, 1f)
            .Key(0.42f, 1.05f, 1.05f, 1f)
            .Key(0.52f, 1f, 1f, 1f)
            .Key(1.1f, 1f, 1f, 1f)
            .Key(1.3f, 0.2f, 0.2f, 1f, Curve.EaseIn);
        clip.AnchoredPosition(bodyPath)
            .Key(0f, 0f, 0f)
            .Key(1.3f, 0f, -60f);
        clip.Event(1.3f, UITextWithShadow.EndEvent);
        var controller = new AnimatorController("PraiseWord");
        controller.AddState(clip);
        return controller;
    }

    /// <summary>The disqualification banner slams in, holds long enough to read and then ends the fight.</summary>
    public static AnimatorController DisqualifiedBanner()
    {
        var clip = new AnimationClip(Banner, 2.2f);
        clip.Scale(string.Empty)
            .Key(0f, 0.2f, 0.2f, 1f)
            .Key(0.18f, 1.15f, 1.15f, 1f, Curve.EaseOut)
            .Key(0.32f, 1f, 1f, 1f)
            .Key(2.0f, 1f, 1f, 1f)
            .Key(2.2f, 0.3f, 0.3f, 1f, Curve.EaseIn);
        clip.Event(2.2f, nameof(DisqualifiedView.OnEndAnimation));
        var controller = new AnimatorController("DisqualifiedBanner");
        controller.AddState(clip);
        return controller;
    }

    /// <summary>
    /// The coin rests in "Idle"; "Side0" and "Side1" toss it up spinning (its width swinging through edge-on, the face
    /// turning at each edge) and land it on that side, then hold it a moment before the end event.
    /// </summary>
    public static AnimatorController Coin(string coinPath, string headsPath, string tailsPath)
    {
        var controller = new AnimatorController("CoinToss");
        var idle = new AnimationClip(CoinIdle, 1f);
        idle.Alpha(headsPath).Key(0f, 1f);
        idle.Alpha(tailsPath).Key(0f, 0f);
        controller.AddState(idle);
        for (var side = 0; side <= 1; side++)
        {
            controller.AddState(Toss(side, coinPath, headsPath, tailsPath));
        }

        return controller;
    }

    private static AnimationClip Toss(int side, string coinPath, string headsPath, string tailsPath)
    {
        const float Flight = 1.4f;
        const float HalfTurn = 0.1f;
        const int HalfTurns = (int)(Flight / HalfTurn);
        var clip = new AnimationClip(CoinSidePrefix + side, 2.1f);
        clip.AnchoredPosition(coinPath)
            .Key(0f, 0f, 0f)
            .Key(Flight / 2f, 0f, -360f, Curve.EaseOut)
            .Key(Flight, 0f, 0f, Curve.EaseIn);
        var scale = clip.Scale(coinPath);
        var heads = clip.Alpha(headsPath);
        var tails = clip.Alpha(tailsPath);

        // Counted back from the landing, so the face that lands up is the toss result; the face turns while edge-on.
        for (var i = 0; i <= HalfTurns; i++)
        {
            var t = i * HalfTurn;
            scale.Key(t, 1f, 1f, 1f);
            if (i == 0)
            {
                SetFace(heads, tails, 0f, FaceUp(side, HalfTurns));
            }

            if (i < HalfTurns)
            {
                var edgeOn = t + (HalfTurn / 2f);
                scale.Key(edgeOn, 0.06f, 1f, 1f);
                SetFace(heads, tails, edgeOn, FaceUp(side, HalfTurns - i - 1));
            }
        }

        scale.Key(Flight + 0.08f, 1.18f, 0.85f, 1f)
            .Key(Flight + 0.25f, 1f, 1f, 1f);
        clip.Event(2.1f, ChooseCoinAnimationsController.EndEvent);
        return clip;
    }

    /// <summary>The face up <paramref name="halfTurnsLeft"/> half-turns before landing on <paramref name="side"/>.</summary>
    private static int FaceUp(int side, int halfTurnsLeft) => halfTurnsLeft % 2 == 0 ? side : 1 - side;

    private static void SetFace(AnimationTrack heads, AnimationTrack tails, float time, int up)
    {
        heads.Key(time, up == 0 ? 1f : 0f, Curve.Step);
        tails.Key(time, up == 1 ? 1f : 0f, Curve.Step);
    }
}
