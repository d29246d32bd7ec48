/*
 * Copies a fighter's name, hit points and bar fill into their UI elements, keeping no state of its
 * own.
 */
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;
using SlapDuel.Logic.Duel;
using SlapDuel.Presentation.Text;

namespace SlapDuel.Presentation.UI;

/// <summary>A fighter's name, hit points and health bar.</summary>
public sealed class HealthView : Component, IHealthView
{
    private readonly Label nameLabel;
    private readonly Label hp;
    private readonly UiImage hpIndicator;

    public HealthView(Label nameLabel, Label hp, UiImage hpIndicator)
    {
        this.nameLabel = nameLabel;
        this.hp = hp;
        this.hpIndicator = hpIndicator;
    }

    public void SetName(string name) => nameLabel.Text = name;

    /// <summary>
    /// The fill is not worked out from the hit points, so the caller must pass two values that
    /// agree.
    /// </summary>
    public void SetHP(int hp, float fill)
    {
        this.hp.Text = NumberText.Of(hp);
        hpIndicator.FillAmount = fill;
    }
}
