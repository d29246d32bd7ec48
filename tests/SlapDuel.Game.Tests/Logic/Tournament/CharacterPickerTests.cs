/*
 * Checks how the opponent's body and name are chosen, and how the player's own body is restored or
 * rerolled. EnemyCharacterPicker derives the opponent from the saved tournament and round, then
 * names and refreshes the fighter and opens the round. UserCharacterPicker works from the saved
 * character index and hands the spawned body to the setter. QueuedRandom supplies fixed draws and
 * records the size of each range asked for, so tests can check what was drawn from as well as the
 * outcome.
 */
using SlapDuel.Game.Tests.Fakes;
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Game.Tests.Logic.Tournament;

public class CharacterPickerTests
{
    /// <summary>
    /// Only indexes 1 and 5 contain "Female" in that exact case; 3 and 4 are near misses. The two
    /// name lists differ in length, so the range of the draw reveals which one was used.
    /// </summary>
    private static readonly EnemiesSettings Opponents = new(
        ["Brute0", "BoxerFemale1", "Chef2", "Rollerfemale3", "FEMALE4", "XFemaleY5"],
        ["Moe"],
        ["Sal", "Pam"]);

    private readonly CallLog log = new();

    /// <summary>
    /// The fight index is (tournament - 1) * 4 + (round - 1), wrapped by the six bodies. Tournament
    /// 2, round 3 gives 6 and so returns to index 0; tournament 3, round 4 gives 11 and so index 5.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(1, 4, 3)]
    [InlineData(2, 1, 4)]
    [InlineData(2, 3, 0)]
    [InlineData(3, 4, 5)]
    public void TheOpponentFollowsTheFightIndexAroundTheRoster(int tournament, int round, int index)
    {
        var spawner = new RecordingCharacterSpawner(log);
        var enemy = new RecordingFighter(log, "enemy");

        Picker(tournament, round, spawner, enemy, new QueuedRandom()).PickEnemy();

        Assert.Equal(Opponents.Prefabs[index], spawner.Last.TemplateName);
        Assert.Same(spawner.Last, enemy.Character);
    }

    [Theory]
    [InlineData(1, 1, "Moe", 1)]
    [InlineData(1, 2, "Pam", 2)]
    [InlineData(1, 4, "Moe", 1)]
    [InlineData(2, 1, "Moe", 1)]
    [InlineData(2, 2, "Pam", 2)]
    public void ABodyWhoseNameHoldsFemaleInThatCaseGetsAFemaleName(int tournament, int round, string name, int listSize)
    {
        var enemy = new RecordingFighter(log, "enemy");
        // Drawing the last position yields Moe from the one-name list and Pam from the two-name
        // list.
        var random = new QueuedRandom(listSize - 1);

        Picker(tournament, round, new RecordingCharacterSpawner(log), enemy, random).PickEnemy();

        Assert.Equal(name, enemy.DisplayName);
        Assert.Equal(new[] { listSize }, random.Counts);
    }

    [Fact]
    public void PickEnemyReplacesTheBodyNamesRefreshesThenOpensTheRound()
    {
        var enemy = new RecordingFighter(log, "enemy");
        var roundStart = new RecordingRoundStart(log);
        var picker = new EnemyCharacterPicker(Opponents, enemy, roundStart, SavedProgress.At(1, 1), new RecordingCharacterSpawner(log), new QueuedRandom());

        picker.PickEnemy();

        // The new body has to be in place before the health refresh, and the round opens last,
        // once the opponent is complete.
        Assert.Equal(
            new[] { "spawn(Brute0)", "enemy.SetCharacter(True)", "enemy.SetDisplayName(Moe)", "enemy.RefreshMaxHealth", "beginRound" },
            log.Entries);
    }

    [Fact]
    public void TheSavedCharacterIsPlacedHidden()
    {
        var setter = new RecordingCharacterSetter(log);
        var spawner = new RecordingCharacterSpawner(log);
        var progress = SavedProgress.At(1, 1);
        progress.SetCharacterIndex(2);

        new UserCharacterPicker(Players(3), progress, setter, spawner, new QueuedRandom(), new RecordingDebugLog()).SpawnSavedCharacter();

        Assert.Equal("P2", spawner.Last.TemplateName);
        Assert.True(spawner.Last.IsHidden);
        Assert.Same(spawner.Last, Assert.Single(setter.Bodies));
    }

    /// <summary>
    /// The draw covers one body fewer than the roster, and a result at or above the current index
    /// moves up by one to skip it. With three bodies and 1 saved, draw 0 picks 0 and draw 1 picks
    /// 2, so the same body cannot come up again.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 0, 0)]
    [InlineData(3, 1, 1, 2)]
    [InlineData(3, 0, 0, 1)]
    [InlineData(2, 0, 0, 1)]
    [InlineData(2, 1, 0, 0)]
    public void TheRerollDrawsOnceAmongTheOtherBodiesAndSavesBeforePlacing(int count, int saved, int drawn, int picked)
    {
        var spawner = new RecordingCharacterSpawner(log);
        var progress = SavedProgress.At(1, 1);
        progress.SetCharacterIndex(saved);
        var random = new QueuedRandom(drawn);

        new UserCharacterPicker(Players(count), progress, new RecordingCharacterSetter(log), spawner, random, new RecordingDebugLog()).PickNewCharacter();

        Assert.Equal(new[] { count - 1 }, random.Counts);
        Assert.Equal(picked, progress.GetCharacterIndex);
        Assert.Equal($"P{picked}", spawner.Last.TemplateName);
    }

    /// <summary>
    /// Covers an index one past the end and one below zero. The repaired index is written back, so
    /// the next start finds a valid one, and a single warning is logged.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void ASavedIndexOutsideTheRosterFallsBackToTheFirstBodyAndIsSaved(int saved)
    {
        var spawner = new RecordingCharacterSpawner(log);
        var progress = SavedProgress.At(1, 1);
        progress.SetCharacterIndex(saved);
        var debugLog = new RecordingDebugLog();

        new UserCharacterPicker(Players(3), progress, new RecordingCharacterSetter(log), spawner, new QueuedRandom(), debugLog).SpawnSavedCharacter();

        Assert.Equal("P0", spawner.Last.TemplateName);
        Assert.Equal(0, progress.GetCharacterIndex);
        Assert.Single(debugLog.Warnings);
    }

    /// <summary>
    /// Each body is named after its position, so the spawned name shows the index picked.
    /// </summary>
    private static EnemiesSettings Players(int count) =>
        new(Enumerable.Range(0, count).Select(i => $"P{i}").ToArray(), [], []);

    /// <summary>
    /// The round start gets a log of its own, which keeps its entries out of the shared one.
    /// </summary>
    private static EnemyCharacterPicker Picker(int tournament, int round, RecordingCharacterSpawner spawner, RecordingFighter enemy, QueuedRandom random) =>
        new(Opponents, enemy, new RecordingRoundStart(new CallLog()), SavedProgress.At(tournament, round), spawner, random);
}
