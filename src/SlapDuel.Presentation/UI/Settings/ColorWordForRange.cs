using System.Text.Json.Serialization;
using SlapDuel.Logic.Duel;
using SlapDuel.Presentation.Feedback;

namespace SlapDuel.Presentation.UI.Settings;

/// <summary>The praise words of some ratings and their colours.</summary>
public sealed record ColorWordForRange(
    [property: JsonConverter(typeof(EnumNameListConverter<SlapPower>))] IReadOnlyList<SlapPower> SlapPowers,
    IReadOnlyList<string> CongratulateWords,
    ColorSettings ColorSettings) : IRatingRange;
