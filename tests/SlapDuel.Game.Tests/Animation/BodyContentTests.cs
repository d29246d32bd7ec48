/*
 * Checks the bodies and clips against each other and against the animation settings: names in the
 * rosters, tracks that must find their joints, pieces that must touch, events that must come in
 * order and palms that must reach cheeks. The theories take their body names from the catalogue,
 * so a body added to its lists is tested without a change here. Stage supplies the bodies, and
 * Reach, Path and Distance do the measuring and naming.
 */
using System.Numerics;
using SlapDuel.Content.Bodies;
using SlapDuel.Content.Clips;
using SlapDuel.Engine.Scenes;
using SlapDuel.Logic.Duel;
using SlapDuel.Logic.Tournament;
using SlapDuel.Presentation.Animations;

namespace SlapDuel.Game.Tests.Animation;

public sealed class BodyContentTests
{
    public static TheoryData<string> AllBodies => [.. BodyCatalog.OpponentNames, .. BodyCatalog.PlayerNames, BodyCatalog.HeadlessName];

    public static TheoryData<string, string> Pairs()
    {
        var data = new TheoryData<string, string>();
        foreach (var opponent in BodyCatalog.OpponentNames)
        {
            foreach (var player in BodyCatalog.PlayerNames)
            {
                data.Add(opponent, player);
            }
        }

        return data;
    }

    [Fact]
    public void The_rosters_name_only_bodies_of_the_catalogue_and_hold_enough_of_them()
    {
        var opponents = EnemiesSettings.LoadEnemies().Prefabs;
        var players = EnemiesSettings.LoadCharacters().Prefabs;

        Assert.All(opponents.Concat(players), name => Assert.True(BodyCatalog.Contains(name), name));
        Assert.True(BodyCatalog.OpponentNames.Count >= 8);
        Assert.Contains(BodyCatalog.OpponentNames, n => n.Contains("Female", StringComparison.Ordinal));
        Assert.Contains(BodyCatalog.OpponentNames, n => !n.Contains("Female", StringComparison.Ordinal));
        Assert.True(BodyCatalog.PlayerNames.Count >= 3);
    }

    [Theory]
    [MemberData(nameof(AllBodies))]
    public void Every_body_binds_every_track_of_the_shared_clips_the_headless_one_all_but_its_face(string name)
    {
        var stage = new Stage();
        var body = stage.Body(name);
        var unbound = new List<string>();

        body.Animator.CollectUnboundTracks(unbound);

        Assert.Same(BodyClips.Controller, body.Animator.Controller);
        if (name == BodyCatalog.HeadlessName)
        {
            // The headless body may miss tracks below the head, but the head joint itself must
            // still bind, which is why the prefix ends in a slash.
            Assert.All(unbound, path => Assert.StartsWith(BodyRig.Head + "/", path, StringComparison.Ordinal));
            Assert.Null(body.Owner.Find(BodyRig.Head)!.GetComponentInChildren<MeshRenderer>());
            Assert.False(body.Owner.ActiveSelf);
        }
        else
        {
            Assert.Empty(unbound);
            Assert.NotNull(body.Owner.Find(BodyRig.Head + "/Skull"));
            Assert.True(body.Owner.ActiveSelf);
        }
    }

    [Theory]
    [MemberData(nameof(AllBodies))]
    public void No_piece_of_a_body_floats_free_of_the_others(string name)
    {
        var stage = new Stage();
        var body = stage.Body(name);
        // The headless body starts hidden. Without this call its pieces would be filtered out as
        // inactive and the loop would pass with nothing to compare.
        body.Show();
        stage.Step();
        var parts = new List<MeshRenderer>();
        body.Owner.GetComponentsInChildren(parts);
        // Pieces scaled to zero have no reach and show nothing, so they neither need a neighbour
        // nor count as one.
        var shown = parts.Where(p => p.Owner.ActiveInHierarchy && Reach(p.Owner) > 0f).ToList();

        // Each piece, taken as the sphere round its shape, must meet at least one other piece of the body.
        foreach (var part in shown)
        {
            var touches = shown.Any(other => other != part
                && Vector3.Distance(part.Owner.Position, other.Owner.Position) <= Reach(part.Owner) + Reach(other.Owner));
            Assert.True(touches, $"{name}: '{Path(part.Owner, body.Owner)}' touches no other piece");
        }
    }

    [Fact]
    public void Every_clip_calls_the_events_the_game_waits_for_once_and_in_order()
    {
        var config = AnimationConfig.Load(BodyClips.Controller);
        // A slap record may hold several state names with commas between them, so it is split
        // before the lookup by state name.
        var slaps = config.SlapAnimations.SelectMany(r => r.AnimationName.Split(',')).ToHashSet();
        var reactions = config.GetDamageAnimations.Concat(config.KilledAnimations).Select(r => r.AnimationName).ToHashSet();
        var wins = config.WinAnimations.Append(AnimationConfig.ChampionWinState).ToHashSet();

        foreach (var state in BodyClips.Controller.States)
        {
            var events = state.Clip.Events.Select(e => e.Name).ToList();
            // A clip without events gives a default value here, where Last would throw. Time is
            // read only in branches that have already checked the event list.
            var end = state.Clip.Events.LastOrDefault();
            if (slaps.Contains(state.Name))
            {
                Assert.Equal([CharacterAnimationsController.SlapReachedFaceEvent, CharacterAnimationsController.EndAnimationEvent], events);
                Assert.Equal(state.Clip.Duration, end.Time);
            }
            else if (reactions.Contains(state.Name))
            {
                Assert.Equal([CharacterAnimationsController.EndAnimationEvent], events);
                Assert.Equal(state.Clip.Duration, end.Time);
            }
            else if (wins.Contains(state.Name))
            {
                Assert.Equal([CharacterAnimationsController.WinAnimationShownEvent], events);
            }
            else
            {
                // A state outside the three sets must be the looping idle, so a clip that no table
                // uses fails here.
                Assert.Equal(BodyClips.Idle, state.Name);
                Assert.True(state.Clip.Loop);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Every_slap_but_the_miss_lands_the_palm_on_the_cheek(string opponent, string player)
    {
        var config = AnimationConfig.Load(BodyClips.Controller);
        var stage = new Stage();
        var enemy = stage.Body(opponent);
        var user = stage.Body(player);
        stage.Step();
        // Drops a record as soon as Fault is among its ratings, since a miss is not expected to
        // touch the cheek.
        var slaps = config.SlapAnimations.Where(r => !r.SlapPowers.Contains(SlapPower.Fault)).SelectMany(r => r.AnimationName.Split(','));

        foreach (var slap in slaps)
        {
            Assert.True(Distance(enemy, user, slap) < 0.12f, $"{opponent} misses {player} with {slap}");
            Assert.True(Distance(user, enemy, slap) < 0.12f, $"{player} misses {opponent} with {slap}");
        }
    }

    /// <summary>Half the largest extent of a piece in the world: the radius of a sphere round it.</summary>
    private static float Reach(SceneObject part)
    {
        // The first three rows of the matrix are the part's axes in world space, so their lengths
        // give its scale along each axis, parents included.
        var m = part.WorldMatrix;
        var x = new Vector3(m.M11, m.M12, m.M13).Length();
        var y = new Vector3(m.M21, m.M22, m.M23).Length();
        var z = new Vector3(m.M31, m.M32, m.M33).Length();
        var shape = part.GetComponent<MeshRenderer>()!.Shape;

        // A capsule is two units tall at unit scale.
        var tall = shape == Primitive.Capsule ? 2f * y : y;
        // A capsule scaled 0.1, 0.3, 0.1 gives tall 0.6 and a radius of 0.3; another shape with
        // these scales gives 0.15.
        return MathF.Max(x, MathF.Max(tall, z)) / 2f;
    }

    /// <summary>
    /// Walks up from the part and puts each name in front, leaving out the root, to give a readable
    /// path for the failure message.
    /// </summary>
    private static string Path(SceneObject part, SceneObject root)
    {
        var names = new List<string>();
        for (var o = part; o is not null && o != root; o = o.Parent)
        {
            names.Insert(0, o.Name);
        }

        return string.Join("/", names);
    }

    /// <summary>How far the attacker's palm is from the defender's left cheek at the slap's contact.</summary>
    private static float Distance(CharacterAnimationsController attacker, CharacterAnimationsController defender, string slap)
    {
        var clip = BodyClips.Controller.FindState(slap)!.Clip;
        var contact = clip.Events.First(e => e.Name == CharacterAnimationsController.SlapReachedFaceEvent).Time;
        // Play takes a fraction of the clip: contact at 0.6 s in a 1.5 s clip gives 0.4. No step
        // follows, so the joints are read in just that pose.
        attacker.Animator.Play(slap, contact / clip.Duration);
        defender.Animator.Play(BodyClips.Idle);
        var palm = attacker.Owner.Find(BodyRig.PalmR)!.Position;
        var cheek = defender.Owner.Find(BodyRig.CheekL)!;
        // Moves from the cheek joint to the skin, 0.045 along the defender's own X axis, turned
        // into world space so that it follows the way the body faces.
        var skin = Vector3.Transform(new Vector3(0.045f, 0f, 0f), defender.Owner.Rotation);
        return Vector3.Distance(palm, cheek.Position + skin);
    }
}
