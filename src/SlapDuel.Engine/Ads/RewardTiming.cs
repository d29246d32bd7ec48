using System.Text.Json.Serialization;

namespace SlapDuel.Engine.Ads;

/// <summary>When a rewarded video that ran to its end reports its reward.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<RewardTiming>))]
public enum RewardTiming
{
    /// <summary>As the countdown runs out, before the player closes the video (what real networks do).</summary>
    AtEnd = 0,

    /// <summary>Only after the closed event: networks that report late.</summary>
    AfterClose = 1,

    /// <summary>Never.</summary>
    Never = 2,
}
