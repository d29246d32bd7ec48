using System.Text.Json.Serialization;
using SlapDuel.Engine.Haptics;
using SlapDuel.Logic.Duel;
using SlapDuel.Presentation.Feedback;

namespace SlapDuel.Presentation.UI.Settings;

/// <summary>The haptic effect of some ratings.</summary>
public sealed record HapticForRange(
    [property: JsonConverter(typeof(EnumNameListConverter<SlapPower>))] IReadOnlyList<SlapPower> SlapPowers,
    [property: JsonConverter(typeof(JsonStringEnumConverter<HapticType>))] HapticType HapticType) : IRatingRange;
