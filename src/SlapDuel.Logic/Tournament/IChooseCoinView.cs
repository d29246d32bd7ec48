namespace SlapDuel.Logic.Tournament;

/// <summary>The coin-side panel and, through it, the first-slap banner.</summary>
public interface IChooseCoinView
{
    event Action<int> OnCoinChoosed;

    void Show();

    /// <summary>Shows the first-slap banner for a second, then runs <paramref name="onDone"/>.</summary>
    void ShowFirstSlapView(Action? onDone);

    void Hide();
}
