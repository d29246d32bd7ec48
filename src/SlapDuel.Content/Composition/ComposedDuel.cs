using SlapDuel.Logic.Duel;

namespace SlapDuel.Content.Composition;

/// <summary>The two fighters and what plays their turns, before the round-end flows exist.</summary>
public sealed record ComposedDuel(Fighter User, Fighter Enemy, ITurnInput UserInput, ITurnInput EnemyInput)
{
    /// <summary>The turn sequence: the player's turn first in the list, then the opponent's; each ends in the flow of its outcome.</summary>
    public TurnSequencer Sequence(IRoundEndFlow userWon, IRoundEndFlow userLost) =>
        new([new FighterTurn(UserInput, userWon, userLost), new FighterTurn(EnemyInput, userLost, userWon)]);
}
