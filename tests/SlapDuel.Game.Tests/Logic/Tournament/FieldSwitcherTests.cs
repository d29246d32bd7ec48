/*
 * Checks that FieldSwitcher places the arena belonging to the saved tournament, removes the
 * previous one and applies its sky and fog. ApplyField looks up the arena number in the configured
 * order, destroys the old arena if there is one, spawns the new one and then sets the
 * surroundings. The spawner fake tracks how many arenas are alive, and it shares a CallLog with
 * the sky and fog fake, so tests can check both leftovers and order.
 */
using SlapDuel.Engine.Math;
using SlapDuel.Game.Tests.Fakes;
using SlapDuel.Logic.Progress;
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Game.Tests.Logic.Tournament;

public class FieldSwitcherTests
{
    private static readonly FieldSettings[] Arenas =
    [
        new("Arena1", "Sky1", new Colour(0.1f, 0.2f, 0.3f, 1f), 10f, 50f),
        new("Arena2", "Sky2", new Colour(0.4f, 0.5f, 0.6f, 1f), 20f, 60f),
        new("Arena3", "Sky3", new Colour(0.7f, 0.8f, 0.9f, 1f), 30f, 70f),
    ];

    private readonly CallLog log = new();
    private readonly RecordingFieldSpawner spawner;
    private readonly RecordingSkyAndFog skyAndFog;

    public FieldSwitcherTests()
    {
        spawner = new RecordingFieldSpawner(log);
        skyAndFog = new RecordingSkyAndFog(log);
    }

    /// <summary>
    /// Entries in the order are arena numbers counted from 1, and the list repeats: tournament 4
    /// returns to the first entry, 2, and so to Arena2.
    /// </summary>
    [Fact]
    public void TournamentsWalkTheArenaOrderInACycle()
    {
        var progress = SavedProgress.At(1, 1);
        var switcher = Switcher(new FieldsSettings(Arenas, [2, 1, 3]), progress);

        for (var tournament = 1; tournament <= 7; tournament++)
        {
            Set(progress, tournament);
            switcher.ApplyField();
        }

        Assert.Equal(new[] { "Arena2", "Arena1", "Arena3", "Arena2", "Arena1", "Arena3", "Arena2" }, spawner.Spawned);
        // Seven placements leave one arena, so each earlier one was destroyed.
        Assert.Equal(1, spawner.Alive);
    }

    [Fact]
    public void TheFirstPlacementDestroysNothingAndSetsSkyAndFog()
    {
        Switcher(new FieldsSettings(Arenas, [3]), SavedProgress.At(1, 1)).ApplyField();

        Assert.Equal(new[] { "field.Spawn(Arena3)", "sky(Sky3)", "fogColor", "fogStart", "fogEnd" }, log.Entries);
        Assert.Equal((new Colour(0.7f, 0.8f, 0.9f, 1f), 30f, 70f), (skyAndFog.FogColor, skyAndFog.FogStart, skyAndFog.FogEnd));
    }

    /// <summary>
    /// Even when the arena does not change, the old one is destroyed before its replacement is
    /// spawned, so nothing left over from the earlier fights carries on.
    /// </summary>
    [Fact]
    public void TheSameArenaTwiceIsStillMadeAnew()
    {
        var switcher = Switcher(new FieldsSettings(Arenas, [1]), SavedProgress.At(1, 1));
        switcher.ApplyField();
        log.Clear();

        switcher.ApplyField();

        Assert.Equal(new[] { "field.Destroy(Arena1)", "field.Spawn(Arena1)", "sky(Sky1)", "fogColor", "fogStart", "fogEnd" }, log.Entries);
    }

    /// <summary>
    /// The order names arena 9 of three for tournament 2. The lookup has to throw before anything
    /// is destroyed; otherwise the game would be left without an arena.
    /// </summary>
    [Fact]
    public void ABadArenaNumberIsCaughtBeforeTheOldArenaIsDestroyed()
    {
        var progress = SavedProgress.At(1, 1);
        var switcher = Switcher(new UncheckedFields([1, 9]), progress);
        switcher.ApplyField();
        Set(progress, 2);

        Assert.Throws<InvalidOperationException>(switcher.ApplyField);
        Assert.Equal(1, spawner.Alive);
    }

    /// <summary>
    /// Plays rounds forward until the tournament is reached. It cannot go back: a lower or equal
    /// number changes nothing.
    /// </summary>
    private static void Set(PlayerProgressStore progress, int tournament)
    {
        while (progress.GetTournament < tournament)
        {
            progress.NextRound();
        }
    }

    private FieldSwitcher Switcher(IFieldsSettings settings, PlayerProgressStore progress) => new(settings, progress, spawner, skyAndFog);

    /// <summary>Arenas handed in without the load-time checks.</summary>
    private sealed class UncheckedFields(IReadOnlyList<int> order) : IFieldsSettings
    {
        public IReadOnlyList<FieldSettings> FieldSettings => Arenas;

        public IReadOnlyList<int> FieldsAlgorithm => order;
    }
}
