using SlapDuel.Logic.Gameplay.Increments;
using SlapDuel.Logic.Progress;

namespace SlapDuel.Logic.Duel;

/// <summary>The user's stats: the base values plus the bought upgrade levels.</summary>
public sealed class UserStats : IFighterStats
{
    private readonly IDefaultStats defaultStats;
    private readonly IUpgradeLevels levels;

    public UserStats(IDefaultStats defaultStats, IUpgradeLevels levels)
    {
        this.defaultStats = defaultStats;
        this.levels = levels;
        levels.OnPowerChanged += HandlePowerChanged;
    }

    /// <summary>Raised with the new damage when the Power level rises.</summary>
    public event Action<int>? OnPowerChanged;

    public int GetDamage => defaultStats.Damage + (25 * levels.GetPowerLevel);

    public int GetHealth => defaultStats.Health + (30 * levels.GetStaminaLevel);

    private void HandlePowerChanged() => OnPowerChanged?.Invoke(GetDamage);
}
