namespace SlapDuel.Logic.Duel;

/// <summary>Damage numbers and praise words, coloured by rating.</summary>
public interface IDamageTextPresenter
{
    /// <summary>Shows the damage; <paramref name="onPlayNext"/> gets the rating at the number's play-next point, <paramref name="onEnded"/> comes at its end.</summary>
    void ShowDamage(int damage, SlapPower rating, Action<SlapPower>? onPlayNext, Action? onEnded);

    void ShowPraiseWord(SlapPower rating, Action? onEnded);
}
