using System.Collections;
using SlapDuel.Engine.Routines;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Presentation.UI;

/// <summary>
/// The collect and double-reward choice that the win and offline-earnings screens share. Every choice makes the flow
/// pay, so once a close has begun the screen takes none: the close locks both buttons, as collecting does.
/// </summary>
internal sealed class RewardChoice
{
    private const float CloseSeconds = 1.3f;

    private readonly Button collectCoinButton;
    private readonly Button doubleRewardButton;
    private readonly SceneObject coinParticle;
    private readonly IAdsEntryPoints ads;
    private bool doubleRewardOffered;
    private bool closing;

    public RewardChoice(Button collectCoinButton, Button doubleRewardButton, SceneObject coinParticle, IAdsEntryPoints ads)
    {
        this.collectCoinButton = collectCoinButton;
        this.doubleRewardButton = doubleRewardButton;
        this.coinParticle = coinParticle;
        this.ads = ads;
    }

    public event Action<bool>? OnCollectCoins;

    /// <summary>Renews the offer; with <paramref name="show"/> the screen is shown between the offer and the buttons.</summary>
    public void SetUp(SceneObject screen, bool show)
    {
        doubleRewardOffered = true;
        closing = false;
        if (show)
        {
            screen.SetActive(true);
        }

        SetInteractable(true);
    }

    public void Collect()
    {
        if (closing)
        {
            return;
        }

        OnCollectCoins?.Invoke(false);
        coinParticle.SetActive(true);
        SetInteractable(false);
    }

    public void Double()
    {
        if (closing)
        {
            return;
        }

        OnCollectCoins?.Invoke(true);
    }

    public void HideDoubleReward() => doubleRewardOffered = false;

    /// <summary>The screen's frame step: the double-reward button is there only while the offer stands and a video can play now.</summary>
    public void Refresh() => doubleRewardButton.Owner.SetActive(doubleRewardOffered && ads.CanShowRewardedAds());

    public void Close(Component screen, Action? onHidden)
    {
        closing = true;
        SetInteractable(false);
        screen.StartRoutine(CloseAfterDelay(screen.Owner, onHidden));
    }

    private IEnumerator CloseAfterDelay(SceneObject screen, Action? onHidden)
    {
        yield return new WaitForSeconds(CloseSeconds);
        coinParticle.SetActive(false);
        screen.SetActive(false);
        onHidden?.Invoke();
    }

    private void SetInteractable(bool interactable)
    {
        collectCoinButton.Interactable = interactable;
        doubleRewardButton.Interactable = interactable;
    }
}
