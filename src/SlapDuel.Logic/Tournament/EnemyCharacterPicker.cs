/*
 * Sets up a round in one call: PickEnemy chooses the body from saved progress and the name at
 * random, then hands over to the offline earnings, which lead on to the coin toss. The same round
 * therefore brings back the same body, but perhaps another name.
 */
using SlapDuel.Engine.Math;
using SlapDuel.Logic.Duel;
using SlapDuel.Logic.Progress;

namespace SlapDuel.Logic.Tournament;

/// <summary>Places the opponent of the current round, names it, and opens the round.</summary>
public sealed class EnemyCharacterPicker
{
    private readonly IEnemiesSettings enemiesSettings;
    private readonly IFighter enemy;
    private readonly IOfflineEarnings offlineEarnings;
    private readonly IPlayerProgress progress;
    private readonly ICharacterSpawner spawner;
    private readonly IRandomSource random;

    public EnemyCharacterPicker(
        IEnemiesSettings enemiesSettings,
        IFighter enemy,
        IOfflineEarnings offlineEarnings,
        IPlayerProgress progress,
        ICharacterSpawner spawner,
        IRandomSource random)
    {
        this.enemiesSettings = enemiesSettings;
        this.enemy = enemy;
        this.offlineEarnings = offlineEarnings;
        this.progress = progress;
        this.spawner = spawner;
        this.random = random;
    }

    public void PickEnemy()
    {
        // One body per round of each tournament, starting again from the first after the whole roster.
        var prefabs = enemiesSettings.Prefabs;
        // With 5 bodies, fight index 7 gives 7 % 5 = 2, the third body.
        var templateName = prefabs[CyclicIndex.Of(FightIndex.Of(progress), prefabs.Count)];
        enemy.SetCharacter(spawner.Spawn(templateName), true);
        enemy.SetDisplayName(PickRandomName(templateName));
        enemy.RefreshMaxHealth();
        // Must come last: BeginRound may open the toss at once, and the opponent has to be in
        // place by then.
        offlineEarnings.BeginRound();
    }

    private string PickRandomName(string objectName)
    {
        // The match is case-sensitive, and a template without "Female" in its name draws from the
        // male names.
        var names = objectName.Contains("Female", StringComparison.Ordinal) ? enemiesSettings.FemaleNames : enemiesSettings.MaleNames;
        return names[random.Range(names.Count)];
    }
}
