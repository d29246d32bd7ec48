namespace SlapDuel.Logic.Tournament;

/// <summary>The tournament and round captions of the fight screen.</summary>
public interface IGameplayUI
{
    void SetRound(int tournament, int round);
}
