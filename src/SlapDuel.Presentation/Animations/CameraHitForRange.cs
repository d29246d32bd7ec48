using System.Text.Json.Serialization;
using SlapDuel.Logic.Duel;
using SlapDuel.Presentation.Feedback;
using SlapDuel.Presentation.UI.Settings;

namespace SlapDuel.Presentation.Animations;

/// <summary>The camera state played when one of the player's slaps of these ratings lands.</summary>
public sealed record CameraHitForRange(
    [property: JsonConverter(typeof(EnumNameListConverter<SlapPower>))] IReadOnlyList<SlapPower> SlapPowers,
    string AnimationName = "") : IRatingRange;
