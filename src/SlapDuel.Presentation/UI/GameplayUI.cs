/*
 * Writes the tournament and round numbers it is given into two labels, unchanged and in invariant
 * culture, so the device's locale does not alter them.
 */
using System.Globalization;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Presentation.UI;

/// <summary>The tournament and round captions.</summary>
public sealed class GameplayUI : Component, IGameplayUI
{
    private readonly Label tournamentText;
    private readonly Label roundText;

    public GameplayUI(Label tournamentText, Label roundText)
    {
        this.tournamentText = tournamentText;
        this.roundText = roundText;
    }

    /// <summary>
    /// For example, tournament 2 and round 3 read "TOURNAMENT 2" and "Round 3".
    /// </summary>
    public void SetRound(int tournament, int round)
    {
        tournamentText.Text = "TOURNAMENT " + tournament.ToString(CultureInfo.InvariantCulture);
        roundText.Text = "Round " + round.ToString(CultureInfo.InvariantCulture);
    }
}
