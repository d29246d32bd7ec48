using SlapDuel.Content.Arenas;
using SlapDuel.Content.Bodies;
using SlapDuel.Content.Clips;
using SlapDuel.Logic.Coins;
using SlapDuel.Logic.Gameplay.AI;
using SlapDuel.Logic.Gameplay.Increments;
using SlapDuel.Logic.Settings;
using SlapDuel.Logic.Tournament;
using SlapDuel.Presentation.Animations;
using SlapDuel.Presentation.UI.Settings;
using SlapDuel.Services.Config;

namespace SlapDuel.Content.Scene;

/// <summary>
/// Every settings asset of the scene "Main", loaded and checked together at start-up: each file on its own, then the
/// names that point from one asset into the scene's content (arena templates, skies). The first problem stops the load
/// with a <see cref="SettingsException"/> naming its file and field.
/// </summary>
public sealed record SceneSettings(
    CoinsSettings Coins,
    FieldsSettings Fields,
    DefaultStatsSettings DefaultStats,
    EnemiesSettings Enemies,
    EnemiesSettings Characters,
    EnemySlapForceConfig EnemySlapForce,
    UITextColors TextColors,
    HapticSettings Haptics,
    AnimationConfig Animations,
    CameraHitSettings CameraHits,
    ServicesSettings Services)
{
    public static SceneSettings Load(ServicesSettings? services = null)
    {
        var settings = new SceneSettings(
            CoinsSettings.Load(),
            FieldsSettings.Load(),
            DefaultStatsSettings.Load(),
            EnemiesSettings.LoadEnemies(),
            EnemiesSettings.LoadCharacters(),
            EnemySlapForceConfig.Load(),
            UITextColors.Load(),
            HapticSettings.Load(),
            AnimationConfig.Load(BodyClips.Controller),
            CameraHitSettings.Load(CameraClips.Controller),
            services ?? ServicesSettings.Load());
        settings.CheckContentNames();
        return settings;
    }

    /// <summary>Stops unless every roster names built bodies and every arena a built arena and a known sky.</summary>
    public void CheckContentNames()
    {
        CheckBodies(EnemiesSettings.EnemiesFile, Enemies);
        CheckBodies(EnemiesSettings.CharactersFile, Characters);
        var validator = new SettingsValidator(FieldsSettings.File);
        for (var i = 0; i < Fields.FieldSettings.Count; i++)
        {
            var field = Fields.FieldSettings[i];
            validator.Require(
                ArenaCatalog.Contains(field.FieldPrefub),
                $"fieldSettings[{i}].fieldPrefub",
                $"names no arena: \"{field.FieldPrefub}\" is none of {string.Join(", ", ArenaCatalog.Names)}");
            validator.Require(
                SkyCatalog.Contains(field.SkyboxMaterial),
                $"fieldSettings[{i}].skyboxMaterial",
                $"names no sky: \"{field.SkyboxMaterial}\" is none of {string.Join(", ", SkyCatalog.Names)}");
        }
    }

    private static void CheckBodies(string file, EnemiesSettings roster)
    {
        var validator = new SettingsValidator(file);
        for (var i = 0; i < roster.Prefabs.Count; i++)
        {
            var name = roster.Prefabs[i];
            validator.Require(
                BodyCatalog.Contains(name) && name != BodyCatalog.HeadlessName,
                $"prefabs[{i}]",
                $"names no character body: \"{name}\"");
        }
    }
}
