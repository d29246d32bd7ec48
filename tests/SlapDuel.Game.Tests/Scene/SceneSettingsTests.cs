/*
 * Checks that the shipped scene settings load with their three arenas, and that CheckContentNames
 * rejects an arena whose prefab or sky does not exist, reporting the settings file and the exact
 * field.
 */
using SlapDuel.Content.Scene;
using SlapDuel.Engine.Math;
using SlapDuel.Logic.Settings;
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Game.Tests.Scene;

public class SceneSettingsTests
{
    [Fact]
    public void TheShippedSettingsLoadAndNameOnlyBuiltContent()
    {
        var settings = SceneSettings.Load();

        Assert.Equal(3, settings.Fields.FieldSettings.Count);
    }

    [Theory]
    [InlineData("Moon", "NoonSky", "fieldSettings[1].fieldPrefub")]
    [InlineData("Beach", "Purple", "fieldSettings[1].skyboxMaterial")]
    public void AnArenaNamingMissingContentStopsTheLoadNamingTheField(string prefab, string sky, string field)
    {
        var shipped = SceneSettings.Load();
        // The first arena stays valid and only the second is broken, hence the index 1 in the
        // expected field. Each row has one wrong name, so the error can point at one field only.
        var fields = new FieldsSettings(
            [shipped.Fields.FieldSettings[0], new FieldSettings(prefab, sky, Colour.White, 1f, 2f)],
            [1, 2]);

        var error = Assert.Throws<SettingsException>(() => (shipped with { Fields = fields }).CheckContentNames());

        Assert.Equal((FieldsSettings.File, field), (error.File, error.Field));
    }
}
