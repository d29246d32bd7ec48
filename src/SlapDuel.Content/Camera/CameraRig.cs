using System.Numerics;
using SlapDuel.Content.Clips;
using SlapDuel.Engine.Animation;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;
using SlapDuel.Presentation.Animations;

namespace SlapDuel.Content.Camera;

/// <summary>
/// Builds the fight camera: "FightCamera" (state machine and controller) / "Rig" (the view) / "Shake" (hit jolts) /
/// "Lens" (the engine camera) / "Confetti" (the won final's confetti, hidden until then).
/// </summary>
public static class CameraRig
{
    public const string Name = "FightCamera";
    public const string ConfettiName = "Confetti";

    private static readonly string[] ConfettiColours = ["#FF4F5E", "#FFD23F", "#3BCEAC", "#4D9DE0", "#F78FE0", "#FFFFFF", "#9B5DE5"];

    public static CameraAnimationsController Build(World world, CameraHitSettings hitSettings)
    {
        var root = world.CreateObject(Name);
        var rig = world.CreateObject("Rig", root);
        rig.LocalPosition = CameraClips.WidePosition;
        rig.LocalRotation = CameraClips.WideRotation;
        var shake = world.CreateObject("Shake", rig);
        var lens = world.CreateObject("Lens", shake);
        lens.AddComponent(new Engine.Scenes.Camera { FieldOfView = 50f, Near = 0.05f, Far = 120f });
        var confetti = world.CreateObject(ConfettiName, lens);
        for (var i = 0; i < ConfettiClips.Pieces; i++)
        {
            var piece = world.CreateObject(ConfettiClips.PiecePath(i), confetti);
            var lane = ConfettiClips.Lane(i);
            piece.LocalPosition = new Vector3(lane.X, 0f, lane.Y);
            piece.LocalScale = new Vector3(0.014f, 0.022f, 0.002f);
            piece.AddComponent(new MeshRenderer(Primitive.Box, Colour.FromHex(ConfettiColours[i % ConfettiColours.Length])));
        }

        confetti.AddComponent(new Animator(ConfettiClips.Controller));
        confetti.SetActive(false);
        var animator = root.AddComponent(new Animator(CameraClips.Controller));
        return root.AddComponent(new CameraAnimationsController(animator, hitSettings, confetti, world.Log));
    }
}
