using SlapDuel.Logic.Progress;

namespace SlapDuel.Logic.Duel;

/// <summary>The user's rating bands: Best starts wide and narrows to the opponent's as the player progresses.</summary>
public sealed class UserSlapPowerEvaluator : ISlapPowerEvaluator
{
    private readonly IPlayerProgress progress;

    public UserSlapPowerEvaluator(IPlayerProgress progress)
    {
        this.progress = progress;
    }

    public SlapPower EvaluatePower(float force)
    {
        var extra = MathF.Min((float)FightIndex.Of(progress) * 0.01f, 0.05f);
        return SlapBands.Rate(force, 0.9f + extra);
    }
}
