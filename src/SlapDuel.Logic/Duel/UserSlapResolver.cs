namespace SlapDuel.Logic.Duel;

/// <summary>The user slaps the opponent: a praise word follows the number, and the camera plays a hit, or follows a knock-out down.</summary>
public sealed class UserSlapResolver : SlapResolver
{
    private readonly ICameraAnimations camera;
    private readonly Action<SlapPower> showPraiseWord;

    public UserSlapResolver(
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
        showPraiseWord = ShowPraiseWord;
    }

    protected override void ShowDamage(int damage, SlapPower rating)
    {
        // The praise word closes this end; the number's own end is not awaited.
        CreatePendingCallback();
        Presenter.ShowDamage(damage, rating, showPraiseWord, null);
    }

    protected override void OnSlapLanded(SlapPower rating, bool knockedOut)
    {
        camera.PlayHitAnimation(rating);
        if (knockedOut)
        {
            camera.PlayKnockOutAnimation(userDown: false);
        }
    }

    private void ShowPraiseWord(SlapPower rating) => Presenter.ShowPraiseWord(rating, PendingDone);
}
