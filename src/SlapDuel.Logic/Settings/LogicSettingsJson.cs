using System.Text.Json;
using System.Text.Json.Serialization;
using SlapDuel.Logic.Coins;
using SlapDuel.Logic.Gameplay.AI;
using SlapDuel.Logic.Gameplay.Increments;
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Logic.Settings;

/// <summary>The readers of the rules' settings files. The reading rules are those of every settings file.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(CoinsSettings))]
[JsonSerializable(typeof(DefaultStatsSettings))]
[JsonSerializable(typeof(EnemiesSettings))]
[JsonSerializable(typeof(EnemySlapForceConfig))]
[JsonSerializable(typeof(FieldsSettings))]
public sealed partial class LogicSettingsJson : JsonSerializerContext;
