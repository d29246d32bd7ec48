/*
 * Selects which saved level a price, purchase or button concerns.
 */
namespace SlapDuel.Logic.Progress;

public enum UpgradeType
{
    Power = 0,
    Stamina = 1,
    OfflineEarnings = 2,
}
