using SlapDuel.Logic.Duel;
using SlapDuel.Logic.Progress;

namespace SlapDuel.Content.Composition;

/// <summary>The parts of a composed game that its root keeps: the one progress store, the levels, the offline earnings, and the turns.</summary>
public sealed record ComposedGame(
    PlayerProgressStore Progress,
    UpgradeLevelsStore Levels,
    IOfflineEarnings OfflineEarnings,
    TurnSequencer Turns);
