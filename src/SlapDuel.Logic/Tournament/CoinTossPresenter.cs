/*
 * Joins the coin view and the camera for CoinTossFlow, and passes each press up unfiltered, since
 * the flow decides whether it counts.
 */
using SlapDuel.Logic.Duel;

namespace SlapDuel.Logic.Tournament;

public sealed class CoinTossPresenter : ICoinTossPresenter
{
    private readonly IChooseCoinView view;
    private readonly ICameraAnimations camera;

    public CoinTossPresenter(IChooseCoinView view, ICameraAnimations camera)
    {
        this.view = view;
        this.camera = camera;
        view.OnCoinChoosed += HandleCoinChoosed;
    }

    public event Action<int>? OnCoinChosen;

    public void Show()
    {
        // Reset on every toss, so the choice does not open on a camera state left by earlier play.
        camera.SetDefaultState();
        view.Show();
    }

    public void ShowFirstSlapView(Action? onDone) => view.ShowFirstSlapView(onDone);

    public void Hide() => view.Hide();

    private void HandleCoinChoosed(int side) => OnCoinChosen?.Invoke(side);
}
