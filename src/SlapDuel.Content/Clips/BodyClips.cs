/*
 * Builds a single animator controller on first use and hands that same instance to every caller.
 * Idle is the default state; slaps and hits find their own way back to it, while knock-outs and
 * wins are given no way out. The states take their names from the clips, so the constants here
 * must equal the names those clips were built with.
 */
using SlapDuel.Engine.Animation;

namespace SlapDuel.Content.Clips;

/// <summary>The state machine every body shares, and the names of its states.</summary>
public static class BodyClips
{
    public const string Idle = "Idle";
    public const string SlapFault = "SlapFault";
    public const string SlapWeak = "SlapWeak";
    public const string SlapMiddle = "SlapMiddle";
    public const string SlapMiddleQuick = "SlapMiddleQuick";
    public const string SlapMiddle2 = "SlapMiddle2";
    public const string SlapHigh = "SlapHigh";
    public const string SlapBest = "SlapBest";
    public const string HitFault = "HitFault";
    public const string HitWeak = "HitWeak";
    public const string HitMiddle = "HitMiddle";
    public const string HitMiddle2 = "HitMiddle2";
    public const string HitHigh = "HitHigh";
    public const string HitBest = "HitBest";
    public const string HitCritical = "HitCritical";
    public const string KnockOutLight = "KnockOutLight";
    public const string KnockOut = "KnockOut";
    public const string KnockOutHeavy = "KnockOutHeavy";
    public const string WinFlex = "WinFlex";
    public const string WinDance = "WinDance";
    public const string WinTaunt = "WinTaunt";
    public const string WinChamp = "WinChamp";

    /// <summary>
    /// Shared by all fourteen slap and hit states, so a change here alters how each of them
    /// settles.
    /// </summary>
    private const float BackToIdle = 0.2f;

    /// <summary>
    /// Lazy runs Build once, even when threads race for it; if Build throws, the exception is kept
    /// and thrown again on later reads.
    /// </summary>
    private static readonly Lazy<AnimatorController> Shared = new(Build);

    /// <summary>One layout for every body, so a body can take over another's state by its full path.</summary>
    public static AnimatorController Controller => Shared.Value;

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("Body");
        controller.AddState(IdleClip.Build(), isDefault: true);

        // Slaps and hits settle back into the stance; knock-outs and wins hold their last pose until the next round.
        foreach (var clip in new[]
        {
            SlapClips.Fault(), SlapClips.Weak(), SlapClips.Middle(), SlapClips.MiddleQuick(), SlapClips.Middle2(), SlapClips.High(), SlapClips.Best(),
            ReactionClips.Fault(), ReactionClips.Weak(), ReactionClips.Middle(), ReactionClips.Middle2(), ReactionClips.High(), ReactionClips.Best(), ReactionClips.Critical(),
        })
        {
            // The target is looked up by name, so the idle clip must be called Idle.
            controller.AddState(clip).AddExitTransition(Idle, 1f, BackToIdle);
        }

        foreach (var clip in new[]
        {
            ReactionClips.KnockOutLight(), ReactionClips.KnockOut(), ReactionClips.KnockOutHeavy(),
            WinClips.Flexing(), WinClips.Dancing(), WinClips.Taunting(), WinClips.Champion(),
        })
        {
            // With no exit transition added, leaving these states takes a call from outside the
            // controller.
            controller.AddState(clip);
        }

        return controller;
    }
}
