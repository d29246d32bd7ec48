using System.Text.Json;
using System.Text.Json.Serialization;

namespace SlapDuel.Services.Config;

/// <summary>The reader of the services' settings file, with the reading rules of every settings file.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(ServicesSettings))]
public sealed partial class ServicesSettingsJson : JsonSerializerContext;
