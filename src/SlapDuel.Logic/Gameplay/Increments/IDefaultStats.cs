namespace SlapDuel.Logic.Gameplay.Increments;

/// <summary>Base values shared by both fighters.</summary>
public interface IDefaultStats
{
    int Health { get; }

    int Damage { get; }

    /// <summary>Authored with the stats; nothing in the game reads it.</summary>
    int OfflineCoins { get; }
}
