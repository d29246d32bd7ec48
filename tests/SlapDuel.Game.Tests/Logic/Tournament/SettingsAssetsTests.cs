using SlapDuel.Content.Arenas;
using SlapDuel.Logic.Coins;
using SlapDuel.Logic.Settings;
using SlapDuel.Logic.Tournament;

namespace SlapDuel.Game.Tests.Logic.Tournament;

public class SettingsAssetsTests
{
    [Fact]
    public void TheShippedTournamentSettingsLoadAndPassTheirChecks()
    {
        Assert.Equal(new CoinsSettings(100, 50, 20, 100, 300), CoinsSettings.Load());

        var enemies = EnemiesSettings.LoadEnemies();
        Assert.Contains(enemies.Prefabs, name => name.Contains("Female", StringComparison.Ordinal));
        Assert.True(enemies.MaleNames.Count >= 10 && enemies.FemaleNames.Count >= 10);
        Assert.True(EnemiesSettings.LoadCharacters().Prefabs.Count >= 2);

        var fields = FieldsSettings.Load();
        Assert.Equal(3, fields.FieldSettings.Count);
        Assert.Equal(new[] { 2, 1, 3 }, fields.FieldsAlgorithm);
        Assert.All(fields.FieldSettings, field => Assert.True(ArenaCatalog.Contains(field.FieldPrefub), field.FieldPrefub));
    }

    [Theory]
    [InlineData("""{ "defaultForRound": -1, "increasePerTournamentForRound": 0, "increasePerRound": 0, "increasePerTournament": 0, "defaultForTournament": 0 }""", "defaultForRound")]
    [InlineData("""{ "defaultForRound": 1, "increasePerTournamentForRound": 0, "increasePerRound": 0, "increasePerTournament": -5, "defaultForTournament": 0 }""", "increasePerTournament")]
    [InlineData("""{ "defaultForRound": 1, "increasePerTournamentForRound": 0, "increasePerRound": 0, "increasePerTournament": 0 }""", "(root)")]
    public void CoinsSettingsNameTheFieldThatIsWrong(string json, string field)
    {
        var error = Assert.Throws<SettingsException>(() => SettingsLoader.Parse<CoinsSettings>("CoinsSettings.json", json));

        Assert.Equal(("CoinsSettings.json", field), (error.File, error.Field));
    }

    [Theory]
    [InlineData("""{ "prefabs": [], "maleNames": ["A"], "femaleNames": ["B"] }""", "prefabs")]
    [InlineData("""{ "prefabs": ["Body"], "maleNames": [], "femaleNames": ["B"] }""", "maleNames")]
    [InlineData("""{ "prefabs": ["Body"], "maleNames": ["A"], "femaleNames": [] }""", "femaleNames")]
    [InlineData("""{ "prefabs": ["Body", ""], "maleNames": ["A"], "femaleNames": ["B"] }""", "prefabs[1]")]
    public void TheOpponentsRosterNeedsABodyAndANameInEachList(string json, string field)
    {
        var error = Assert.Throws<SettingsException>(
            () => SettingsLoader.Parse<EnemiesSettings>("EnemiesSettings.json", json).CheckedAsEnemies("EnemiesSettings.json"));

        Assert.Equal(field, error.Field);
    }

    [Fact]
    public void ThePlayersRosterNeedsTwoBodiesButNoNames()
    {
        const string file = "CharactersSettings.json";
        var two = SettingsLoader.Parse<EnemiesSettings>(file, """{ "prefabs": ["A", "B"], "maleNames": [], "femaleNames": [] }""");
        var one = SettingsLoader.Parse<EnemiesSettings>(file, """{ "prefabs": ["A"], "maleNames": [], "femaleNames": [] }""");

        Assert.Same(two, two.CheckedAsCharacters(file));
        Assert.Equal("prefabs", Assert.Throws<SettingsException>(() => one.CheckedAsCharacters(file)).Field);
    }

    [Theory]
    [InlineData("[]", "fieldsAlgorithm")]
    [InlineData("[1, 3]", "fieldsAlgorithm[1]")]
    [InlineData("[0]", "fieldsAlgorithm[0]")]
    public void TheArenaOrderMustBeNonEmptyAndNameExistingArenas(string order, string field)
    {
        var json = $$"""
            {
              "fieldSettings": [
                { "fieldPrefub": "A", "skyboxMaterial": "SkyA", "fogColor": { "r": 0, "g": 0, "b": 0, "a": 1 }, "startFog": 1, "endFog": 2 },
                { "fieldPrefub": "B", "skyboxMaterial": "SkyB", "fogColor": { "r": 0, "g": 0, "b": 0, "a": 1 }, "startFog": 1, "endFog": 2 }
              ],
              "fieldsAlgorithm": {{order}}
            }
            """;

        var error = Assert.Throws<SettingsException>(() => SettingsLoader.Parse<FieldsSettings>("FieldsSettings.json", json));

        Assert.Equal(field, error.Field);
    }
}
