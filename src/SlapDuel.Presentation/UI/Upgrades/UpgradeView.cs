using System.Globalization;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;
using SlapDuel.Logic.Progress;

namespace SlapDuel.Presentation.UI.Upgrades;

/// <summary>One upgrade button: price, the level it leads to, a lock while unaffordable and a glow when highlighted.</summary>
public sealed class UpgradeView : Component
{
    private readonly Button button;
    private readonly UiImage buttonImage;
    private readonly SceneObject upgradeAnimation;
    private readonly SceneObject lockUpgrade;
    private readonly Label upgradeValue;
    private readonly Label price;

    public UpgradeView(UpgradeType type, Button button, SceneObject upgradeAnimation, SceneObject lockUpgrade, Label upgradeValue, Label price)
    {
        Type = type;
        this.button = button;
        buttonImage = button.Owner.GetComponent<UiImage>()
            ?? throw new ArgumentException("an upgrade button needs an image as its press area", nameof(button));
        this.upgradeAnimation = upgradeAnimation;
        this.lockUpgrade = lockUpgrade;
        this.upgradeValue = upgradeValue;
        this.price = price;
    }

    public UpgradeType Type { get; }

    public void SetUpgradeInfo(int price, int level, bool available, bool highlight)
    {
        this.price.Text = price.ToString(CultureInfo.InvariantCulture);
        upgradeValue.Text = level.ToString(CultureInfo.InvariantCulture);
        lockUpgrade.SetActive(!available);
        button.Interactable = available;
        // A locked button takes no hits, so its press falls through to the screen's touch detector.
        buttonImage.RaycastTarget = available;
        SetUpgradeAnimation(highlight);
    }

    private void SetUpgradeAnimation(bool highlight) => upgradeAnimation.SetActive(highlight);
}
