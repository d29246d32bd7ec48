/*
 * Registers viewing scenes that share one set: a Stage builds the arena, table, crowd, fight
 * camera and three bodies, and each scene then decides what to do with them. The still scenes
 * choose which of the user's two bodies to show, then use Freeze to hold animators at a chosen
 * second. LineUp hides the fight and adds its own bodies and camera. The looping scene hands the
 * Stage to a FightLoop component, whose Start wires the animation drivers and whose routine plays
 * turns, waiting on a shared counter that the animation callbacks bring down.
 */
using System.Collections;
using System.Numerics;
using SlapDuel.Content.Arenas;
using SlapDuel.Content.Bodies;
using SlapDuel.Content.Camera;
using SlapDuel.Content.Clips;
using SlapDuel.Content.Crowd;
using SlapDuel.Content.Scene;
using SlapDuel.Engine.Animation;
using SlapDuel.Engine.Routines;
using SlapDuel.Engine.Scenes;
using SlapDuel.Logic.Duel;
using SlapDuel.Presentation.Animations;

namespace SlapDuel.Desktop.Viewers;

/// <summary>
/// The fighters, the camera and the crowd on an arena, to look at the animation on its own: run with
/// <c>--Test:Scene "Fight: Play"</c> for a fight that loops, or a still of one moment ("Fight: Slap", "Fight: Hit",
/// "Fight: Taken", "Fight: Knock-out", "Fight: Knocked out", "Fight: Win"), or the bodies side by side ("Fight: Opponents",
/// "Fight: Players").
/// </summary>
internal static class FightViewer
{
    public const string Prefix = "Fight: ";

    /// <summary>
    /// Each builder receives a Stage that has just been made, with the headless body showing and
    /// the user's full body hidden, so a builder that needs the full body has to call Show itself.
    /// The names are joined to Prefix to form the scene names.
    /// </summary>
    private static readonly (string Name, Action<Stage> Build)[] Scenes =
    [
        ("Play", stage => stage.Root.AddComponent(new FightLoop(stage))),
        ("Slap", Slap),
        ("Hit", Hit),
        ("Taken", Taken),
        ("Knock-out", KnockOut),
        ("Knocked out", KnockedOut),
        ("Win", Win),
        ("Opponents", stage => LineUp(stage, BodyCatalog.OpponentNames)),
        ("Players", stage => LineUp(stage, BodyCatalog.PlayerNames)),
    ];

    public static void Register(World world)
    {
        foreach (var (name, build) in Scenes)
        {
            // The Stage is created inside the callback, when the scene is built, because its
            // constructor writes to the render settings of the world's current scene.
            world.RegisterScene(Prefix + name, w => build(new Stage(w)));
        }
    }

    /// <summary>
    /// The two times belong together: a slap held at 0.93 s with a reaction held at 0.06 s shows
    /// the moment just after contact, as if the reaction had started 0.87 s into the slap. Change
    /// one and the other has to move with it.
    /// </summary>
    private static void Slap(Stage stage)
    {
        stage.Show(stage.User);
        Freeze(stage.User.Animator, BodyClips.SlapBest, 0.93f);
        Freeze(stage.Enemy.Animator, BodyClips.HitBest, 0.06f);
        Freeze(stage.CameraAnimator, CameraClips.Idle, 1f);
    }

    /// <summary>
    /// Uses the headless twin in place of the full body, with the camera held in its zoomed-in
    /// state. The reaction at 0.09 s against the slap at 0.98 s puts the contact at 0.89 s.
    /// </summary>
    private static void Hit(Stage stage)
    {
        stage.Show(stage.Headless);
        Freeze(stage.Headless.Animator, BodyClips.SlapBest, 0.98f);
        Freeze(stage.Enemy.Animator, BodyClips.HitMiddle, 0.09f);
        Freeze(stage.CameraAnimator, CameraClips.ZoomIn, 1.1f);
    }

    /// <summary>
    /// The roles of Slap are swapped with the same two times, so the enemy strikes, the user reacts
    /// and the camera is held zoomed out.
    /// </summary>
    private static void Taken(Stage stage)
    {
        stage.Show(stage.User);
        Freeze(stage.Enemy.Animator, BodyClips.SlapBest, 0.93f);
        Freeze(stage.User.Animator, BodyClips.HitBest, 0.06f);
        Freeze(stage.CameraAnimator, CameraClips.ZoomOut, 1f);
    }

    /// <summary>
    /// The attacker is held shortly after the slap while the fall is already 2.4 s in, so the times
    /// are picked for the picture and do not come from one running fight.
    /// </summary>
    private static void KnockOut(Stage stage)
    {
        stage.Show(stage.User);
        Freeze(stage.User.Animator, BodyClips.SlapHigh, 1.05f);
        Freeze(stage.Enemy.Animator, BodyClips.KnockOut, 2.4f);
        Freeze(stage.CameraAnimator, CameraClips.KnockOut, 1.6f);
    }

    private static void KnockedOut(Stage stage)
    {
        stage.Show(stage.User);
        Freeze(stage.Enemy.Animator, BodyClips.SlapHigh, 1.6f);
        Freeze(stage.User.Animator, BodyClips.KnockOut, 2.4f);
        Freeze(stage.CameraAnimator, CameraClips.UserKnockOut, 1.5f);
    }

    private static void Win(Stage stage)
    {
        stage.Show(stage.User);
        Freeze(stage.User.Animator, BodyClips.WinChamp, 1.2f);
        Freeze(stage.Enemy.Animator, BodyClips.KnockOutHeavy, 2.6f);
        // The controller's win animation is started first and the freeze follows, so that the
        // camera's animator ends up held at 4.2 s. In the other order the controller could set the
        // animator going again.
        stage.Camera.PlayWinAnimation();
        Freeze(stage.CameraAnimator, CameraClips.Win, 4.2f);
    }

    /// <summary>The bodies two by two in rows going back, seen from above the front, with the table and the crowd put away.</summary>
    private static void LineUp(Stage stage, IReadOnlyList<string> names)
    {
        const float Row = 1.25f;
        var world = stage.Root.World;
        // The user's full body is already hidden by the Stage constructor, which leaves these two
        // to put away.
        stage.Headless.Hide();
        stage.Enemy.Hide();
        // The lookups rely on the Stage having built the table and the crowd under these names; a
        // missing one would fail here on the null result.
        world.FindObject(FightTable.Name)!.SetActive(false);
        world.FindObject(CrowdBuilder.Name)!.SetActive(false);
        for (var i = 0; i < names.Count; i++)
        {
            var body = BodyCatalog.Create(world, names[i]);
            // Even indexes stand on the left and odd ones on the right, and the integer division
            // moves back one row per pair: index 3 lands at x 0.45, z -1.25.
            body.SetPosition(new Vector3(i % 2 == 0 ? -0.45f : 0.45f, 0f, -(i / 2) * Row));
            body.SetRotation(Quaternion.Identity);
            Freeze(body.Animator, BodyClips.Idle, 0f);
        }

        stage.Camera.Owner.SetActive(false);
        // Rounds up so that an odd last body still counts as a row: five names give three rows.
        var rows = (names.Count + 1) / 2;
        var middle = new Vector3(0f, 0.95f, -(rows - 1) * Row / 2f);
        // The camera rises and backs away as rows are added, to keep the whole group in view. With
        // three rows the middle is at z -1.25, and the camera stands at height 0.95 + 0.9 + 1.65 =
        // 3.5 and z -1.25 + 2.2 + 1.35 = 2.3.
        var at = middle + new Vector3(0f, 0.9f + (rows * 0.55f), 2.2f + (rows * 0.45f));
        var look = CameraClips.LookAt(at, middle);
        var lens = world.CreateObject("LineUpCamera");
        lens.AddComponent(new Camera { FieldOfView = 54f, Near = 0.05f, Far = 120f });
        lens.LocalPosition = at;
        // LookAt gives its angles in degrees with pitch in X and yaw in Y, while the quaternion
        // takes radians with yaw first, hence the conversion and the swapped order.
        lens.LocalRotation = Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(look.Y), float.DegreesToRadians(look.X), 0f);
    }

    /// <summary>Holds a state at <paramref name="seconds"/> into its clip.</summary>
    private static void Freeze(Animator animator, string state, float seconds)
    {
        var clip = animator.Controller.FindState(state)!.Clip;
        animator.Play(state, seconds / clip.Duration);
        animator.Speed = 0f;
    }

    /// <summary>An arena with the table, both fighters, the headless twin, the fight camera and the crowd.</summary>
    private sealed class Stage
    {
        public Stage(World world)
        {
            var settings = world.CurrentScene.RenderSettings;
            settings.Skybox = SkyCatalog.Get(SkyCatalog.NoonSky);
            settings.Fog = true;
            // Fog takes its colour from the second entry of the sky, so that distant parts of the
            // arena fade into it.
            settings.FogColour = settings.Skybox[1];
            settings.FogStart = 25f;
            settings.FogEnd = 90f;
            settings.LightDirection = new Vector3(-0.45f, -1f, -0.55f);
            ArenaCatalog.Get(ArenaCatalog.Beach).Instantiate(world);
            FightTable.Template.Instantiate(world);
            CrowdBuilder.Build(world);
            Camera = CameraRig.Build(world, CameraHitSettings.Load(CameraClips.Controller));
            // Depends on the rig placing the Animator on the same object as the camera controller.
            CameraAnimator = Camera.Owner.GetComponent<Animator>()!;
            Enemy = BodyCatalog.Create(world, "BruiserMale");
            Headless = BodyCatalog.Create(world, BodyCatalog.HeadlessName);
            User = BodyCatalog.Create(world, "PlayerMale");
            User.Hide();
            Root = world.CreateObject("Viewer");
        }

        public SceneObject Root { get; }

        public CameraAnimationsController Camera { get; }

        public Animator CameraAnimator { get; }

        public CharacterAnimationsController Enemy { get; }

        public CharacterAnimationsController Headless { get; }

        public CharacterAnimationsController User { get; }

        /// <summary>
        /// Hides both of the user's bodies before showing the one asked for, so the two never stand
        /// in the same place whichever was visible before. The enemy is left alone.
        /// </summary>
        public void Show(CharacterAnimationsController body)
        {
            Headless.Hide();
            User.Hide();
            body.Show();
        }
    }

    /// <summary>Plays a fight the way the duel drives it, over and over: slaps both ways, a knock-out, the win.</summary>
    private sealed class FightLoop : Component
    {
        /// <summary>
        /// The first entry matches the body that the Stage creates as the enemy, so round 0 already
        /// fits the list and later rounds walk on from it.
        /// </summary>
        private static readonly string[] Opponents = ["BruiserMale", "BoxerFemale", "SailorMale", "RollerFemale", "ChefMale", "BikerFemale", "WrestlerMale", "GymnastFemale"];

        private readonly Stage stage;
        private FighterAnimationDriver? user;
        private FighterAnimationDriver? enemy;
        private HeadlessBodySwitcher? switcher;
        /// <summary>
        /// Callbacks still awaited in the current step. The routine sets it before starting the
        /// animations, Done lowers it, and the routine yields frame by frame until it reaches zero.
        /// </summary>
        private int pending;

        public FightLoop(Stage stage)
        {
            this.stage = stage;
        }

        protected override void Start()
        {
            var config = AnimationConfig.Load(BodyClips.Controller);
            user = new FighterAnimationDriver(config, World.Random, World.Log);
            enemy = new FighterAnimationDriver(config, World.Random, World.Log);
            switcher = new HeadlessBodySwitcher(user, stage.Headless);
            // The switcher is subscribed before the loop starts, so the first zoom can already
            // swap the full body for the headless one when the camera reports the head out of
            // view.
            stage.Camera.OnUserHeadInvisible += switcher.SwitchToHeadlessBody;
            stage.Camera.OnUserHeadVisible += switcher.SwitchToFullBody;
            enemy.SetCharacter(stage.Enemy, destroyPrevious: true);
            switcher.SetUserCharacter(stage.User);
            StartRoutine(Loop());
        }

        private IEnumerator Loop()
        {
            var round = 0;
            while (true)
            {
                stage.Camera.SetDefaultState();
                yield return new WaitForSeconds(1.5f);
                foreach (var (player, power) in new[] { (true, SlapPower.Middle), (false, SlapPower.High), (true, SlapPower.Best), (false, SlapPower.Weak) })
                {
                    var turn = Turn(player, power, knockOut: false);
                    // Turn is stepped by hand and its waits are passed on, so the whole fight runs
                    // as one flat routine.
                    while (turn.MoveNext())
                    {
                        yield return turn.Current;
                    }
                }

                var finisher = Turn(true, SlapPower.Best, knockOut: true);
                while (finisher.MoveNext())
                {
                    yield return finisher.Current;
                }

                // Odd rounds end with the champion win and its camera move, even ones with a
                // random win and a zoom out, so two rounds show both endings.
                var champion = round % 2 == 1;
                pending = 1;
                if (champion)
                {
                    user!.PlayChampionWin(Done);
                    stage.Camera.PlayWinAnimation();
                }
                else
                {
                    user!.PlayRandomWin(Done);
                    stage.Camera.PlayZoomOutAnimation(null);
                }


                yield return new WaitForSeconds(4f);
                round++;
                user.PlayIdle();
                // The round number has just gone up, so round 1 brings BoxerFemale, and after
                // eight rounds the remainder returns to the first name. The previous body is
                // destroyed, or one more would be left standing after each round.
                enemy!.SetCharacter(BodyCatalog.Create(World, Opponents[round % Opponents.Length]), destroyPrevious: true);
            }
        }

        /// <summary>
        /// One exchange in two waits: first for the camera to finish its zoom, then for both
        /// fighters to finish. A short pause follows before control goes back to Loop.
        /// </summary>
        private IEnumerator Turn(bool player, SlapPower power, bool knockOut)
        {
            pending = 1;
            if (player)
            {
                stage.Camera.PlayZoomInAnimation(Done);
            }
            else
            {
                stage.Camera.PlayZoomOutAnimation(Done);
            }

            while (pending > 0)
            {
                yield return null;
            }

            var attacker = player ? user! : enemy!;
            var defender = player ? enemy! : user!;
            // Two ends are awaited, the attacker's slap and the defender's reaction. The count is
            // set before the slap starts because the reaction begins inside the slap's hit
            // callback, and either may finish first.
            pending = 2;
            attacker.PlaySlapForPower(
                power,
                () =>
                {
                    if (knockOut)
                    {
                        defender.PlayKnockOutForPower(power, Done);
                    }
                    else
                    {
                        defender.PlayHitForPower(power, Done);
                    }

                    if (player)
                    {
                        stage.Camera.PlayHitAnimation(power);
                        if (knockOut)
                        {
                            stage.Camera.PlayKnockOutAnimation(userDown: false);
                        }
                    }
                    else
                    {
                        stage.Camera.PlayTakenHitAnimation(power);
                    }
                },
                Done);
            while (pending > 0)
            {
                yield return null;
            }

            yield return new WaitForSeconds(0.4f);
        }

        private void Done() => pending--;
    }
}
