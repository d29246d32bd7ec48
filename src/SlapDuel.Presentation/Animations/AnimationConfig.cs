using System.Text.Json.Serialization.Metadata;
using SlapDuel.Engine.Animation;
using SlapDuel.Logic.Settings;
using SlapDuel.Presentation.Feedback;
using SlapDuel.Presentation.UI.Settings;

namespace SlapDuel.Presentation.Animations;

/// <summary>The fighters' clips by rating, from "AnimationConfig.json"; shared by both fighters.</summary>
public sealed record AnimationConfig(
    IReadOnlyList<AnimationForRange> SlapAnimations,
    IReadOnlyList<AnimationForRange> GetDamageAnimations,
    IReadOnlyList<AnimationForRange> KilledAnimations,
    IReadOnlyList<string> WinAnimations) : IAnimationConfig, ISettingsFile<AnimationConfig>
{
    public const string File = "AnimationConfig.json";
    public const string ChampionWinState = "WinChamp";

    static JsonTypeInfo<AnimationConfig> ISettingsFile<AnimationConfig>.JsonInfo() => PresentationSettingsJson.Default.AnimationConfig;

    /// <summary>Loads the file and checks that every state it names exists in <paramref name="bodyStates"/>, the layout every body shares.</summary>
    public static AnimationConfig Load(AnimatorController bodyStates)
    {
        var config = SettingsLoader.Load<AnimationConfig>(File);
        config.RequireStates(new SettingsValidator(File), bodyStates);
        return config;
    }

    public void Validate(SettingsValidator validator)
    {
        // Slaps are looked up with the rating given before contact, which is never Critical; reactions with the final one.
        RatingRange.RequireCovers(validator, SlapAnimations, "slapAnimations", RatingRange.EvaluatedRatings);
        RatingRange.RequireCovers(validator, GetDamageAnimations, "getDamageAnimations", RatingRange.LandedRatings);
        RatingRange.RequireCovers(validator, KilledAnimations, "killedAnimations", RatingRange.LandedRatings);
        validator.Require(WinAnimations.Count > 0, "winAnimations", "needs at least one state");
        ForEachName((field, name) => RequireTrimmed(validator, field, name));
    }

    public void RequireStates(SettingsValidator validator, AnimatorController bodyStates)
    {
        ForEachName((field, name) => validator.Require(bodyStates.HasState(name), field, $"names '{name}', which is no state of the bodies"));
        validator.Require(bodyStates.HasState(ChampionWinState), "(bodies)", $"the bodies have no state '{ChampionWinState}'");
        validator.Require(bodyStates.HasState(CharacterAnimationsController.IdleState), "(bodies)", "the bodies have no state 'Idle'");
    }

    private static void RequireTrimmed(SettingsValidator validator, string field, string name) =>
        validator.Require(name.Length > 0 && name.Trim() == name, field, $"'{name}' must be a state name without spaces at its ends");

    private void ForEachName(Action<string, string> check)
    {
        for (var i = 0; i < SlapAnimations.Count; i++)
        {
            // Slap names are cut at commas and used exactly as they are, so every piece must be a clean name.
            var pieces = SlapAnimations[i].AnimationName.Split(',');
            for (var j = 0; j < pieces.Length; j++)
            {
                check($"slapAnimations[{i}].animationName", pieces[j]);
            }
        }

        for (var i = 0; i < GetDamageAnimations.Count; i++)
        {
            check($"getDamageAnimations[{i}].animationName", GetDamageAnimations[i].AnimationName);
        }

        for (var i = 0; i < KilledAnimations.Count; i++)
        {
            check($"killedAnimations[{i}].animationName", KilledAnimations[i].AnimationName);
        }

        for (var i = 0; i < WinAnimations.Count; i++)
        {
            check($"winAnimations[{i}]", WinAnimations[i]);
        }
    }
}
