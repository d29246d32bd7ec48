namespace SlapDuel.Logic.Tournament;

/// <summary>Stands between the coin toss and its panel.</summary>
public interface ICoinTossPresenter
{
    /// <summary>Raised with the side (0 or 1) the player picked.</summary>
    event Action<int> OnCoinChosen;

    void Show();

    void ShowFirstSlapView(Action? onDone);

    void Hide();
}
