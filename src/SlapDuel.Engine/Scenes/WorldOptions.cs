using SlapDuel.Engine.Diagnostics;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Storage;

namespace SlapDuel.Engine.Scenes;

/// <summary>The platform a world runs on; tests pass fakes, the desktop host the real thing.</summary>
public sealed class WorldOptions
{
    public IDebugLog Log { get; init; } = new RecordingLog();

    public IClock Clock { get; init; } = new SystemClock();

    public IRandomSource Random { get; init; } = new SeededRandom(1);

    /// <summary>The views' random source; when not given, one seeded by a single draw from <see cref="Random"/>.</summary>
    public IRandomSource? ViewRandom { get; init; }

    public IPreferences Preferences { get; init; } = new MemoryPreferences();

    /// <summary>The device's platform code, as the game's services read it.</summary>
    public string Platform { get; init; } = "Desktop";
}
