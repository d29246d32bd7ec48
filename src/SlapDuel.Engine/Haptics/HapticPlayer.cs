using SlapDuel.Engine.Diagnostics;

namespace SlapDuel.Engine.Haptics;

/// <summary>A desktop has no vibration motor: each effect is recorded and logged instead.</summary>
public sealed class HapticPlayer : IHapticPlayer
{
    // Built once so an effect costs no string formatting.
    private static readonly string[] EffectLines = BuildLines();

    /// <summary>How many of the latest effects <see cref="Played"/> keeps.</summary>
    public const int KeptEffects = 256;

    // Made at full size: a long session neither grows the record without end nor allocates for it.
    private readonly List<HapticType> played = new(KeptEffects);
    private readonly IDebugLog log;

    public HapticPlayer(IDebugLog log)
    {
        this.log = log;
    }

    /// <summary>The latest effects played, oldest first; <see cref="HapticType.None"/> plays nothing and is not kept.</summary>
    public IReadOnlyList<HapticType> Played => played;

    public void Play(HapticType type, bool option)
    {
        if (type is < HapticType.Selection or >= HapticType.None)
        {
            return;
        }

        if (played.Count == KeptEffects)
        {
            played.RemoveAt(0);
        }

        played.Add(type);
        log.Info(EffectLines[(int)type]);
    }

    private static string[] BuildLines()
    {
        var lines = new string[(int)HapticType.None];
        for (var i = 0; i < lines.Length; i++)
        {
            lines[i] = "haptic: " + (HapticType)i;
        }

        return lines;
    }
}
