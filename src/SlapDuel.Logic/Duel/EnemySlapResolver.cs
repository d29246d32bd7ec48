namespace SlapDuel.Logic.Duel;

/// <summary>The opponent slaps the user: the end of the damage number is awaited, no praise word, and the view jolts.</summary>
public sealed class EnemySlapResolver : SlapResolver
{
    private readonly ICameraAnimations camera;

    public EnemySlapResolver(
        IFighter attacker,
        IFighter defender,
        IDamageTextPresenter presenter,
        IDisqualifiedView disqualifiedView,
        ICameraAnimations camera,
        IHaptics haptics,
        ISlapPowerEvaluator evaluator)
        : base(attacker, defender, presenter, disqualifiedView, haptics, evaluator)
    {
        this.camera = camera;
    }

    protected override void OnSlapLanded(SlapPower rating, bool knockedOut)
    {
        camera.PlayTakenHitAnimation(rating);
        if (knockedOut)
        {
            camera.PlayKnockOutAnimation(userDown: true);
        }
    }

    protected override void ShowDamage(int damage, SlapPower rating) =>
        Presenter.ShowDamage(damage, rating, null, CreatePendingCallback());
}
