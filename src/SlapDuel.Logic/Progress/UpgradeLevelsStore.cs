/*
 * Keeps three independent counters in the preferences store and caches none of them, so each read
 * goes back to the store. A missing or negative entry reads as 0, and Upgrade adds to that
 * reading: a saved -3 becomes 1 after one purchase. Payment is not checked here; UpgradeController
 * takes the coins before it calls Upgrade.
 */
using SlapDuel.Engine.Storage;

namespace SlapDuel.Logic.Progress;

/// <summary>The upgrade levels, kept only in the preferences store.</summary>
public sealed class UpgradeLevelsStore : IUpgradeLevels
{
    private const string PowerKey = "power";
    private const string StaminaKey = "stamina";
    private const string OfflineEarningsKey = "offlineEarnings";

    private readonly IPreferences preferences;

    public UpgradeLevelsStore(IPreferences preferences)
    {
        this.preferences = preferences;
    }

    public event Action? OnPowerChanged;

    // A damaged save must not give negative stats or earnings.
    public int GetPowerLevel => Math.Max(0, preferences.GetInt(PowerKey, 0));

    public int GetStaminaLevel => Math.Max(0, preferences.GetInt(StaminaKey, 0));

    public int GetOfflineEarningsLevel => Math.Max(0, preferences.GetInt(OfflineEarningsKey, 0));

    public int GetLevel(UpgradeType type) => type switch
    {
        UpgradeType.Power => GetPowerLevel,
        UpgradeType.Stamina => GetStaminaLevel,
        UpgradeType.OfflineEarnings => GetOfflineEarningsLevel,
        _ => 0,
    };

    public void Upgrade(UpgradeType type)
    {
        // A value outside the enum matches no case and writes nothing, in step with the 0 that
        // GetLevel gives it.
        switch (type)
        {
            case UpgradeType.OfflineEarnings:
                WriteOfflineEarningsLevel(GetOfflineEarningsLevel + 1);
                break;
            case UpgradeType.Stamina:
                WriteStaminaLevel(GetStaminaLevel + 1);
                break;
            case UpgradeType.Power:
                WritePowerLevel(GetPowerLevel + 1);
                // Raised after the write, so a handler that reads GetPowerLevel sees the new
                // level.
                OnPowerChanged?.Invoke();
                break;
        }
    }

    /// <summary>
    /// Writes the zeros directly, without raising OnPowerChanged.
    /// </summary>
    public void ResetAll()
    {
        WritePowerLevel(0);
        WriteStaminaLevel(0);
        WriteOfflineEarningsLevel(0);
    }

    private void WritePowerLevel(int level) => preferences.SetInt(PowerKey, level);

    private void WriteStaminaLevel(int level) => preferences.SetInt(StaminaKey, level);

    private void WriteOfflineEarningsLevel(int level) => preferences.SetInt(OfflineEarningsKey, level);
}
