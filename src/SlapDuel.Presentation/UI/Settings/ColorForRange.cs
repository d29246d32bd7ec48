using System.Text.Json.Serialization;
using SlapDuel.Logic.Duel;
using SlapDuel.Presentation.Feedback;

namespace SlapDuel.Presentation.UI.Settings;

/// <summary>The colours of the damage numbers of some ratings.</summary>
public sealed record ColorForRange(
    [property: JsonConverter(typeof(EnumNameListConverter<SlapPower>))] IReadOnlyList<SlapPower> SlapPowers,
    ColorSettings ColorSettings) : IRatingRange;
