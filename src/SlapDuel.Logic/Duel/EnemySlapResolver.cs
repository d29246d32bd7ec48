namespace SlapDuel.Logic.Duel;

/// <summary>The opponent slaps the user: the end of the damage number is awaited, no praise word, no camera hit.</summary>
public sealed class EnemySlapResolver : SlapResolver
{
    public EnemySlapResolver(
        IFighter attacker,
        IFighter defender,
        IDamageTextPresenter presenter,
        IDisqualifiedView disqualifiedView,
        IHaptics haptics,
        ISlapPowerEvaluator evaluator)
        : base(attacker, defender, presenter, disqualifiedView, haptics, evaluator)
    {
    }

    protected override void ShowDamage(int damage, SlapPower rating) =>
        Presenter.ShowDamage(damage, rating, null, CreatePendingCallback());
}
