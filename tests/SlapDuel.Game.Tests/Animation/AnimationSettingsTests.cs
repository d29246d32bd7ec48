/*
 * Checks that the settings tables linking slap ratings to animations refuse bad data. Two stages
 * are covered: Parse reads JSON and rejects missing ratings, unclean names and an empty win list,
 * and RequireStates compares the names with the states of a controller. Both report through
 * SettingsException, whose Field gives the path of the faulty entry.
 */
using SlapDuel.Content.Clips;
using SlapDuel.Logic.Duel;
using SlapDuel.Logic.Settings;
using SlapDuel.Presentation.Animations;

namespace SlapDuel.Game.Tests.Animation;

public sealed class AnimationSettingsTests
{
    [Fact]
    public void The_shipped_tables_load_and_name_only_states_that_exist()
    {
        // A refused table makes the load throw, so getting past these two calls is itself part of
        // the check.
        var config = AnimationConfig.Load(BodyClips.Controller);
        var hits = CameraHitSettings.Load(CameraClips.Controller);

        Assert.NotEmpty(config.WinAnimations);
        Assert.NotEmpty(hits.CameraHitForRanges);
    }

    /// <summary>
    /// Spliced as they are into the JSON below, so these hold whole arrays. The two shorter lists
    /// leave out the top ratings to provoke the missing-record error.
    /// </summary>
    private const string All = "[\"Fault\",\"Weak\",\"Middle\",\"Middle2\",\"High\",\"Best\",\"Critical\"]";
    private const string UpToHigh = "[\"Fault\",\"Weak\",\"Middle\",\"Middle2\",\"High\"]";
    private const string UpToBest = "[\"Fault\",\"Weak\",\"Middle\",\"Middle2\",\"High\",\"Best\"]";

    /// <summary>
    /// A missing rating is reported on the whole table, a bad name on its record, such as
    /// slapAnimations[0]. Names are separated by bare commas: a space after the comma, an empty
    /// name between two commas and a leading space are all refused.
    /// </summary>
    [Theory]
    [InlineData(UpToHigh, "SlapWeak", All, "HitWeak", "slapAnimations", "has no record for the rating Best")]
    [InlineData(All, "SlapWeak", UpToBest, "HitWeak", "getDamageAnimations", "has no record for the rating Critical")]
    [InlineData(All, "SlapWeak, SlapBest", All, "HitWeak", "slapAnimations[0].animationName", "without spaces")]
    [InlineData(All, "SlapWeak,,SlapBest", All, "HitWeak", "slapAnimations[0].animationName", "without spaces")]
    [InlineData(All, "SlapWeak", All, " HitWeak", "getDamageAnimations[0].animationName", "without spaces")]
    public void A_table_that_misses_a_rating_or_holds_an_unclean_name_stops_the_load(
        string slapPowers, string slap, string damagePowers, string damage, string field, string problem)
    {
        var json = $$"""
            {
              "slapAnimations": [{ "slapPowers": {{slapPowers}}, "animationName": "{{slap}}" }],
              "getDamageAnimations": [{ "slapPowers": {{damagePowers}}, "animationName": "{{damage}}" }],
              "killedAnimations": [{ "slapPowers": {{All}}, "animationName": "KnockOut" }],
              "winAnimations": ["WinFlex"]
            }
            """;

        var e = Assert.Throws<SettingsException>(() => SettingsLoader.Parse<AnimationConfig>("AnimationConfig.json", json));

        Assert.Equal(field, e.Field);
        Assert.Contains(problem, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_empty_win_list_or_a_name_that_is_no_state_of_the_bodies_stops_the_load()
    {
        var json = $$"""
            {
              "slapAnimations": [{ "slapPowers": {{All}}, "animationName": "SlapWeak,SlapTypo" }],
              "getDamageAnimations": [{ "slapPowers": {{All}}, "animationName": "HitWeak" }],
              "killedAnimations": [{ "slapPowers": {{All}}, "animationName": "KnockOut" }],
              "winAnimations": []
            }
            """;
        // Built directly, so the missing ratings and empty lists do not stop it and RequireStates
        // gets as far as the unknown name.
        var config = new AnimationConfig([new([SlapPower.Weak], "SlapTypo")], [], [], ["WinFlex"]);

        // SlapTypo is in this JSON too, but Parse is given no controller to look it up in; the
        // empty win list is what it reports.
        var empty = Assert.Throws<SettingsException>(() => SettingsLoader.Parse<AnimationConfig>("AnimationConfig.json", json));
        var unknown = Assert.Throws<SettingsException>(() => config.RequireStates(new SettingsValidator("AnimationConfig.json"), BodyClips.Controller));

        Assert.Equal("winAnimations", empty.Field);
        Assert.Equal("slapAnimations[0].animationName", unknown.Field);
        Assert.Contains("SlapTypo", unknown.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Camera_hits_must_cover_every_landed_rating_with_a_camera_state()
    {
        // Six of the seven ratings are covered; the message must name the missing one.
        const string Json = """{ "cameraHitForRanges": [{ "slapPowers": ["Fault","Weak","Middle","Middle2","High","Best"], "animationName": "ShakeLight" }] }""";
        var typo = new CameraHitSettings([new([SlapPower.Weak], "ShakeLite")]);

        var missing = Assert.Throws<SettingsException>(() => SettingsLoader.Parse<CameraHitSettings>("CameraHitSettings.json", Json));
        var unknown = Assert.Throws<SettingsException>(() => typo.RequireStates(new SettingsValidator("CameraHitSettings.json"), CameraClips.Controller));

        Assert.Contains("Critical", missing.Message, StringComparison.Ordinal);
        Assert.Equal("cameraHitForRanges[0].animationName", unknown.Field);
    }
}
