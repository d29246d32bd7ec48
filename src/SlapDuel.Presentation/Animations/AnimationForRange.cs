using System.Text.Json.Serialization;
using SlapDuel.Logic.Duel;
using SlapDuel.Presentation.Feedback;
using SlapDuel.Presentation.UI.Settings;

namespace SlapDuel.Presentation.Animations;

/// <summary>The body state (or, for slaps, comma-separated candidate states) played for some ratings.</summary>
public sealed record AnimationForRange(
    [property: JsonConverter(typeof(EnumNameListConverter<SlapPower>))] IReadOnlyList<SlapPower> SlapPowers,
    string AnimationName) : IRatingRange;
