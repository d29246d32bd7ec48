namespace SlapDuel.Logic.Progress;

/// <summary>The reward of the current round, and its payment, which also moves the player on.</summary>
public interface ICoinsReward
{
    /// <summary>Pays the current round's reward (twice it when <paramref name="doubled"/>), then advances the round.</summary>
    void GiveReward(bool doubled);

    int GetRoundReward();
}
