using SlapDuel.Engine.Diagnostics;
using SlapDuel.Engine.Haptics;
using SlapDuel.Logic.Duel;
using SlapDuel.Presentation.UI.Settings;

namespace SlapDuel.Presentation.Feedback;

/// <summary>Plays the haptic effect of a landed slap's rating, every time, with no pacing or mute.</summary>
public sealed class HapticsService : IHaptics
{
    private readonly IHapticSettings hapticSettings;
    private readonly IHapticPlayer player;
    private readonly IDebugLog log;

    public HapticsService(IHapticSettings hapticSettings, IHapticPlayer player, IDebugLog log)
    {
        this.hapticSettings = hapticSettings;
        this.player = player;
        this.log = log;
    }

    public void PlayForRating(SlapPower rating)
    {
        var record = RatingRange.Find(hapticSettings.Haptics, rating);
        if (record is null)
        {
            // The settings are checked at load; a slap without a record just goes on without an effect.
            log.Error($"no haptic effect for the rating {rating}");
            return;
        }

        player.Play(record.HapticType, false);
    }
}
