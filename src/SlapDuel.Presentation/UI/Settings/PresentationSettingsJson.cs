using System.Text.Json;
using System.Text.Json.Serialization;
using SlapDuel.Presentation.Animations;

namespace SlapDuel.Presentation.UI.Settings;

/// <summary>The readers of the views' and animations' settings files, with the reading rules of every settings file.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(AnimationConfig))]
[JsonSerializable(typeof(CameraHitSettings))]
[JsonSerializable(typeof(HapticSettings))]
[JsonSerializable(typeof(UITextColors))]
public sealed partial class PresentationSettingsJson : JsonSerializerContext;
