/*
 * Maps the rating of a landed slap to the camera state that CameraAnimationsController plays for
 * it. The rules fall in two groups: Validate judges the records by themselves, while RequireStates
 * compares their names with the camera's own states, which Load receives from its caller.
 */
using System.Text.Json.Serialization.Metadata;
using SlapDuel.Engine.Animation;
using SlapDuel.Logic.Settings;
using SlapDuel.Presentation.Feedback;
using SlapDuel.Presentation.UI.Settings;

namespace SlapDuel.Presentation.Animations;

/// <summary>The camera's hit moves by rating, from "CameraHitSettings.json".</summary>
public sealed record CameraHitSettings(IReadOnlyList<CameraHitForRange> CameraHitForRanges) : ISettingsFile<CameraHitSettings>
{
    public const string File = "CameraHitSettings.json";

    static JsonTypeInfo<CameraHitSettings> ISettingsFile<CameraHitSettings>.JsonInfo() => PresentationSettingsJson.Default.CameraHitSettings;

    /// <summary>Loads the file and checks that every state it names exists in <paramref name="cameraStates"/>.</summary>
    public static CameraHitSettings Load(AnimatorController cameraStates)
    {
        var settings = SettingsLoader.Load<CameraHitSettings>(File);
        settings.RequireStates(new SettingsValidator(File), cameraStates);
        return settings;
    }

    public void Validate(SettingsValidator validator)
    {
        // A landed rating without a record would leave PlayHitAnimation with only an error to log
        // and no camera move.
        RatingRange.RequireCovers(validator, CameraHitForRanges, "cameraHitForRanges", RatingRange.LandedRatings);
        for (var i = 0; i < CameraHitForRanges.Count; i++)
        {
            var name = CameraHitForRanges[i].AnimationName;
            // The name reaches the animator exactly as written, so "Hit " fails here, as does the
            // empty default of a record that omits its name.
            validator.Require(
                name.Length > 0 && name.Trim() == name,
                $"cameraHitForRanges[{i}].animationName",
                $"'{name}' must be a state name without spaces at its ends");
        }
    }

    public void RequireStates(SettingsValidator validator, AnimatorController cameraStates)
    {
        for (var i = 0; i < CameraHitForRanges.Count; i++)
        {
            var name = CameraHitForRanges[i].AnimationName;
            // The index counts from 0, so a wrong name in the second record is reported under
            // cameraHitForRanges[1].animationName.
            validator.Require(cameraStates.HasState(name), $"cameraHitForRanges[{i}].animationName", $"names '{name}', which is no state of the camera");
        }
    }
}
