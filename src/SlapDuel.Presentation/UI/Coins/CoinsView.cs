using System.Globalization;
using System.Numerics;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;

namespace SlapDuel.Presentation.UI.Coins;

/// <summary>The coin balance, in a pill that widens about its centre as the number grows, so every digit stays inside.</summary>
public sealed class CoinsView : Component, ICoinsView
{
    /// <summary>Digits of the game's font are at most this wide, in parts of the font size.</summary>
    public const float DigitWidth = 0.55f;

    private readonly Label coinsAmount;
    private readonly UiElement content;
    private readonly UiElement pill;
    private readonly float minContentWidth;
    private readonly float lead;
    private readonly float margin;

    /// <param name="coinsAmount">The number, left-aligned after the coin icon.</param>
    /// <param name="content">The coin icon and the number, centred in the pill.</param>
    /// <param name="pill">The pill behind them.</param>
    public CoinsView(Label coinsAmount, UiElement content, UiElement pill)
    {
        this.coinsAmount = coinsAmount;
        this.content = content;
        this.pill = pill;
        minContentWidth = content.SizeDelta.X;
        lead = content.SizeDelta.X - coinsAmount.SizeDelta.X;
        margin = pill.SizeDelta.X - content.SizeDelta.X;
    }

    public void SetCoins(int coins)
    {
        var text = coins.ToString(CultureInfo.InvariantCulture);
        coinsAmount.Text = text;

        // Sized from the digit count, not measured glyphs: the views know no font, and the balance changes rarely.
        var width = MathF.Max(minContentWidth, lead + (text.Length * coinsAmount.FontSize * DigitWidth));
        var textWidth = width - lead;
        coinsAmount.SizeDelta = new Vector2(textWidth, coinsAmount.SizeDelta.Y);
        coinsAmount.AnchoredPosition = new Vector2(lead + (textWidth / 2f), coinsAmount.AnchoredPosition.Y);
        content.SizeDelta = new Vector2(width, content.SizeDelta.Y);
        pill.SizeDelta = new Vector2(width + margin, pill.SizeDelta.Y);
    }
}
