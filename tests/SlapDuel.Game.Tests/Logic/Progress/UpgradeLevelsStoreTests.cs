/*
 * Checks that UpgradeLevelsStore keeps one saved level per upgrade kind and announces only changes
 * to power. Tests seed the in-memory preferences by key, call Upgrade or ResetAll, and compare the
 * getters with the saved values. The listener attached in the constructor records the level it
 * reads during the event, which shows both how often the event fires and whether saving came
 * first.
 */
using SlapDuel.Engine.Storage;
using SlapDuel.Logic.Progress;

namespace SlapDuel.Game.Tests.Logic.Progress;

public class UpgradeLevelsStoreTests
{
    private readonly MemoryPreferences preferences = new();
    private readonly UpgradeLevelsStore store;
    private readonly List<int> powerLevelsSeenByListener = new();

    public UpgradeLevelsStoreTests()
    {
        store = new UpgradeLevelsStore(preferences);
        store.OnPowerChanged += () => powerLevelsSeenByListener.Add(store.GetPowerLevel);
    }

    [Theory]
    [InlineData(UpgradeType.Power, "power")]
    [InlineData(UpgradeType.Stamina, "stamina")]
    [InlineData(UpgradeType.OfflineEarnings, "offlineEarnings")]
    public void UpgradeRaisesItsOwnSavedLevelByOne(UpgradeType type, string key)
    {
        preferences.SetInt(key, 3);

        store.Upgrade(type);

        Assert.Equal(4, preferences.GetInt(key));
        Assert.Equal(4, store.GetLevel(type));
    }

    /// <summary>
    /// The damaged level counts as 0 before the increment, so -5 becomes 1 and not -4.
    /// </summary>
    [Theory]
    [InlineData(UpgradeType.Power, "power")]
    [InlineData(UpgradeType.Stamina, "stamina")]
    [InlineData(UpgradeType.OfflineEarnings, "offlineEarnings")]
    public void ADamagedNegativeLevelReadsAsZero(UpgradeType type, string key)
    {
        preferences.SetInt(key, -5);

        Assert.Equal(0, store.GetLevel(type));
        store.Upgrade(type);
        Assert.Equal(1, store.GetLevel(type));
    }

    [Fact]
    public void OnlyPowerRaisesTheEventOnceAfterTheNewLevelIsSaved()
    {
        store.Upgrade(UpgradeType.Stamina);
        store.Upgrade(UpgradeType.OfflineEarnings);
        store.Upgrade(UpgradeType.Power);

        // The listener reads the level from the store, so 1 proves the save came before the event;
        // an early event would have recorded 0.
        Assert.Equal(new[] { 1 }, powerLevelsSeenByListener);
    }

    [Fact]
    public void AValueOutsideTheUpgradeKindsReadsZeroAndChangesNothing()
    {
        preferences.SetInt("power", 2);

        // 3 lies outside the upgrade kinds. The call neither throws nor falls through to another
        // kind's level, and it raises no event.
        store.Upgrade((UpgradeType)3);

        Assert.Equal(0, store.GetLevel((UpgradeType)3));
        Assert.Equal((2, 0, 0), (store.GetPowerLevel, store.GetStaminaLevel, store.GetOfflineEarningsLevel));
        Assert.Empty(powerLevelsSeenByListener);
    }

    [Fact]
    public void ResetAllZeroesEveryLevelWithoutAnEvent()
    {
        preferences.SetInt("power", 2);
        preferences.SetInt("stamina", 5);
        preferences.SetInt("offlineEarnings", 1);

        store.ResetAll();

        Assert.Equal((0, 0, 0), (store.GetPowerLevel, store.GetStaminaLevel, store.GetOfflineEarningsLevel));
        // A power listener is not told about a reset, so it has to read the level again by itself.
        Assert.Empty(powerLevelsSeenByListener);
    }
}
