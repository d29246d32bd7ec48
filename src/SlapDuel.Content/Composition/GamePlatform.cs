using SlapDuel.Engine.Diagnostics;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Storage;
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Content.Composition;

/// <summary>What the game's rules use of the machine: the saved preferences, the rules' random source, the log, the wall clock, analytics, advertising, and where bodies and arenas are placed.</summary>
public sealed record GamePlatform(
    IPreferences Preferences,
    IRandomSource Random,
    IDebugLog Log,
    IClock Clock,
    IProgressionAnalytics Analytics,
    IAdsEntryPoints Ads,
    ICharacterSpawner Characters,
    IFieldSpawner Fields,
    ISkyAndFog Sky);
