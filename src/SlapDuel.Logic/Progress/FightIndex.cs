namespace SlapDuel.Logic.Progress;

/// <summary>The one number by which difficulty follows progress: 0 in round 1 of tournament 1, +1 per round across tournaments.</summary>
public static class FightIndex
{
    public static int Of(IPlayerProgress progress) => progress.GetRound + (4 * progress.GetTournament) - 5;
}
