/*
 * Turns one BodyStyle into a tree of scene objects below a given root. Build works from the hips
 * outward: it sets up joints, hangs meshes on them through Part, and leaves the limbs and the head
 * to Leg, Arm and Head, which in turn calls the hair, headwear and facial hair steps. Joints carry
 * position and meshes carry size, so stretching a mesh leaves the limb below it alone. Joint names
 * and nesting must match the paths in BodyRig. The Animator and the controller go on the root
 * last, when the skeleton is complete.
 */
using System.Numerics;
using SlapDuel.Content.Clips;
using SlapDuel.Engine.Animation;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;
using SlapDuel.Presentation.Animations;

namespace SlapDuel.Content.Bodies;

/// <summary>
/// Builds a stylised low-poly person out of primitives (a capsule is two units tall, so limbs scale it by half their length) on the rig of <see cref="BodyRig"/>, dressed in one material,
/// and puts the shared state machine and the character controller on its root.
/// </summary>
internal sealed class BodyBuilder
{
    /// <summary>
    /// Cheek colour held outside the body's material, so putting another palette on a body leaves
    /// the blush as it is.
    /// </summary>
    private static readonly Colour Blush = Colour.FromHex("#F0505A");

    private readonly SceneObject root;
    private readonly BodyStyle style;
    /// <summary>
    /// Shared by the meshes that Part makes, each picking its colour by a BodyPalette slot; a
    /// different palette with the same layout therefore recolours the body without touching its
    /// shapes.
    /// </summary>
    private readonly Material material;

    private BodyBuilder(SceneObject root, BodyStyle style)
    {
        this.root = root;
        this.style = style;
        material = style.Material;
    }

    /// <summary>Builds the body below <paramref name="root"/>; returns its controller.</summary>
    public static CharacterAnimationsController Build(SceneObject root, BodyStyle style) => new BodyBuilder(root, style).Build();

    /// <summary>
    /// Height stretches the thighs, the shins and the spine-to-chest distance; Build widens the
    /// trunk and limbs; HeadSize alone sizes the head. Arm lengths, hands and the neck stay fixed,
    /// so a tall style gets longer legs but not longer arms.
    /// </summary>
    private CharacterAnimationsController Build()
    {
        var h = style.Height;
        var w = style.Build;
        // Drop from the hips joint to the leg joints. Leg repeats it as -0.05, so the two must
        // change together or the feet leave the ground.
        const float Hip = 0.05f;
        const float Ankle = 0.08f;
        var thigh = 0.44f * h;
        var shin = 0.41f * h;
        var rig = Joint("Rig", root, Vector3.Zero);
        // The hips' height is the sum of the pieces below them, which puts the soles at the root's
        // origin. At Height 1 it is 0.05 + 0.44 + 0.41 + 0.08 = 0.98; going down the leg, 0.98 -
        // 0.05 - 0.44 - 0.41 leaves the foot joint at 0.08, the ankle height.
        var hips = Joint("Hips", rig, new Vector3(0f, Hip + thigh + shin + Ankle, 0f));
        var hipWidth = style.Feminine ? 0.37f : 0.34f;
        Part("Pelvis", hips, Primitive.Capsule, BodyPalette.Trousers, new Vector3(0f, -0.01f, 0f), new Vector3(hipWidth * w, 0.11f, 0.23f * w));
        // A hundredth wider than the pelvis before Build is applied, so the belt stands out at the
        // sides instead of sharing the trousers' surface.
        Part("Belt", hips, Primitive.Box, BodyPalette.Accent, new Vector3(0f, 0.085f, 0f), new Vector3((hipWidth + 0.01f) * w, 0.035f, 0.23f * w));
        Leg("L", hips, 1f, thigh, shin);
        Leg("R", hips, -1f, thigh, shin);

        var spine = Joint("Spine", hips, new Vector3(0f, 0.1f, 0f));
        var waist = style.Feminine ? 0.28f : 0.32f;
        // Tall enough to reach into the chest's straight part, so the shirt has no crease at the waist.
        Part("Belly", spine, Primitive.Capsule, BodyPalette.Shirt, new Vector3(0f, 0.14f, 0f), new Vector3(waist * w, 0.17f, 0.23f * w));
        if (style.Belly > 0f)
        {
            var gut = style.Belly;
            // A rounder belly both moves forward and deepens. At Belly 1 the centre is at z 0.08
            // and the depth 0.3, so the front reaches 0.23, against 0.115 for the plain belly
            // capsule; at 0.6 it reaches 0.19. Build multiplies these afterwards.
            Part("Gut", spine, Primitive.Sphere, BodyPalette.Shirt, new Vector3(0f, 0.1f, (0.03f + (0.05f * gut)) * w), new Vector3(0.32f * w, 0.3f, (0.2f + (0.1f * gut)) * w));
        }

        var chest = Joint("Chest", spine, new Vector3(0f, 0.24f * h, 0f));
        var shoulders = style.Feminine ? 0.34f : 0.4f;
        var torso = Part("Torso", chest, Primitive.Capsule, BodyPalette.Shirt, new Vector3(0f, 0.13f, 0f), new Vector3(shoulders * w, 0.16f, 0.25f * w));
        // Sets the shoulder joint just inside the torso's side so the arm overlaps the chest: 0.4
        // / 2 - 0.005 = 0.195, before Build widens it.
        var shoulderX = (shoulders / 2f) - 0.005f;
        Arm("L", chest, shoulderX * w, 1f);
        Arm("R", chest, -shoulderX * w, -1f);

        var neck = Joint("Neck", chest, new Vector3(0f, 0.26f, 0f));
        var head = Joint("Head", neck, new Vector3(0f, 0.08f, 0f));
        if (style.HasHead)
        {
            Part("NeckMesh", neck, Primitive.Cylinder, BodyPalette.Skin, new Vector3(0f, 0.04f, 0f), new Vector3(0.13f, 0.12f, 0.13f));
            // The radius that the head's features are measured in. HeadSize 1.04 gives about
            // 0.154, and the face, hair and hat grow with it in proportion.
            Head(head, 0.148f * style.HeadSize);
        }
        else
        {
            // The rig keeps its face joints so every clip binds the same way; they simply show nothing.
            foreach (var name in new[] { "BrowL", "BrowR", "EyeL", "EyeR", "Mouth", "CheekL", "CheekR" })
            {
                // The names must match the face joints that Head creates, so a joint added there
                // for the clips needs an entry here too.
                Joint(name, head, Vector3.Zero);
            }
        }

        var animator = root.AddComponent(new Animator(BodyClips.Controller));
        // The controller is given the torso's renderer, so the torso has to come from Part, which
        // puts a MeshRenderer on what it returns; the null-forgiving mark relies on that.
        return root.AddComponent(new CharacterAnimationsController(animator, torso.GetComponent<MeshRenderer>()!));
    }

    /// <summary>
    /// Builds one leg as a chain of leg, knee and foot joints, so turning a joint carries what
    /// hangs below it. Sign is 1 for the left side, at +X, and -1 for the right.
    /// </summary>
    private void Leg(string side, SceneObject hips, float sign, float thigh, float shin)
    {
        var w = style.Build;
        var leg = Joint("Leg" + side, hips, new Vector3(sign * 0.095f * w, -0.05f, 0f));
        // The capsule runs 0.04 past the joint at either end, since its half length is (thigh +
        // 0.08) / 2. At Height 1 that is 0.26, or 0.52 long over a 0.44 bone, and the overlap
        // keeps the knee closed when it bends.
        Part("Thigh", leg, Primitive.Capsule, BodyPalette.Trousers, new Vector3(0f, -thigh / 2f, 0f), new Vector3(0.15f * w, (thigh + 0.08f) / 2f, 0.15f * w));
        var knee = Joint("Knee" + side, leg, new Vector3(0f, -thigh, 0f));
        Part("Shin", knee, Primitive.Capsule, BodyPalette.Trousers, new Vector3(0f, -shin / 2f, 0f), new Vector3(0.12f * w, (shin + 0.06f) / 2f, 0.12f * w));
        var foot = Joint("Foot" + side, knee, new Vector3(0f, -shin, 0f));
        // A toy shoe, oval seen from above, on a flat sole.
        Part("Shoe", foot, Primitive.Cylinder, BodyPalette.Shoes, new Vector3(0f, -0.025f, 0.055f), new Vector3(0.13f * w, 0.09f, 0.27f));
        Part("Sole", foot, Primitive.Box, BodyPalette.Dark, new Vector3(0f, -0.07f, 0.055f), new Vector3(0.125f * w, 0.025f, 0.25f));
    }

    /// <summary>
    /// The x given is already signed and scaled by Build; sign serves only to put the thumb on the
    /// body's inner side. Sleeves need no geometry, because the upper arm and the forearm have
    /// colour slots of their own.
    /// </summary>
    private void Arm(string side, SceneObject chest, float x, float sign)
    {
        var w = style.Build;
        var shoulder = Joint("Shoulder" + side, chest, new Vector3(x, 0.22f, 0f));
        Part("UpperArm", shoulder, Primitive.Capsule, BodyPalette.UpperArm, new Vector3(0f, -0.14f, 0f), new Vector3(0.1f * w, 0.17f, 0.1f * w));
        var elbow = Joint("Elbow" + side, shoulder, new Vector3(0f, -0.29f, 0f));
        Part("Forearm", elbow, Primitive.Capsule, BodyPalette.Forearm, new Vector3(0f, -0.13f, 0f), new Vector3(0.085f * w, 0.15f, 0.085f * w));
        var hand = Joint("Hand" + side, elbow, new Vector3(0f, -0.27f, 0f));
        // A mitten: the palm and the fingers together in one flat oval pad (a disc turned to face sideways, cheap to
        // draw however close the camera comes), and a thumb standing off it.
        Part("Palm", hand, Primitive.Cylinder, BodyPalette.Skin, new Vector3(0f, -0.085f, 0f), new Vector3(0.19f, 0.055f, 0.105f), new Vector3(0f, 0f, 90f));
        Part("Thumb", hand, Primitive.Box, BodyPalette.Skin, new Vector3(-sign * 0.006f, -0.06f, 0.055f), new Vector3(0.032f, 0.07f, 0.032f), new Vector3(-38f, 0f, 0f));
    }

    /// <summary>
    /// Builds the face around a skull centred one radius above the head joint, then adds hair,
    /// headwear and facial hair. Every position and size is a multiple of r, except the highlight
    /// in the eye, so the features keep their places at any head size.
    /// </summary>
    private void Head(SceneObject head, float r)
    {
        var fem = style.Feminine;
        Part("Skull", head, Primitive.Sphere, BodyPalette.Skin, new Vector3(0f, r, 0.01f), new Vector3(1.84f * r, 2.08f * r, 1.96f * r));
        Part("Jaw", head, Primitive.Sphere, BodyPalette.Skin, new Vector3(0f, 0.45f * r, 0.25f * r), fem ? new Vector3(1.25f * r, 0.9f * r, 1.2f * r) : new Vector3(1.45f * r, 1f * r, 1.3f * r));
        Part("Nose", head, Primitive.Sphere, BodyPalette.SkinShade, new Vector3(0f, 0.88f * r, 1f * r), new Vector3(0.26f * r, 0.32f * r, 0.3f * r));
        Part("EarL", head, Primitive.Sphere, BodyPalette.SkinShade, new Vector3(0.92f * r, r, 0f), new Vector3(0.2f * r, 0.42f * r, 0.3f * r));
        Part("EarR", head, Primitive.Sphere, BodyPalette.SkinShade, new Vector3(-0.92f * r, r, 0f), new Vector3(0.2f * r, 0.42f * r, 0.3f * r));
        foreach (var (side, sign) in new[] { ("L", 1f), ("R", -1f) })
        {
            // The white, the pupil and the lash hang from this joint, so a clip that scales or
            // moves it changes the whole eye at once.
            var eye = Joint("Eye" + side, head, new Vector3(sign * 0.34f * r, 1.1f * r, 0.84f * r));
            Part("White", eye, Primitive.Sphere, BodyPalette.EyeWhite, Vector3.Zero, new Vector3(0.4f * r, 0.48f * r, 0.3f * r));
            var pupil = Part("Pupil", eye, Primitive.Sphere, BodyPalette.Dark, new Vector3(-sign * 0.02f * r, -0.03f * r, 0.13f * r), new Vector3(0.22f * r, 0.27f * r, 0.1f * r));
            // A child of the scaled pupil, so these numbers are fractions of the pupil and not
            // multiples of r: a width of 0.34 comes out as 0.34 * 0.22r, about 0.075r.
            Part("Shine", pupil, Primitive.Sphere, BodyPalette.EyeWhite, new Vector3(0.2f, 0.22f, 0.45f), new Vector3(0.34f, 0.3f, 0.3f));
            if (fem)
            {
                Part("Lash", eye, Primitive.Box, BodyPalette.Dark, new Vector3(sign * 0.08f * r, 0.2f * r, 0.06f * r), new Vector3(0.05f * r, 0.38f * r, 0.06f * r), new Vector3(0f, 0f, sign * -70f));
            }

            // A brow is a bar the face clips tilt: frowning, worried or raised.
            var brow = Joint("Brow" + side, head, new Vector3(sign * 0.36f * r, 1.4f * r, 0.82f * r));
            // Takes the dark slot, which BodyPalette blends from the hair colour, so brows follow
            // the hair but come out darker.
            Part("Hair", brow, Primitive.Box, BodyPalette.Dark, Vector3.Zero, new Vector3(0.42f * r, (fem ? 0.06f : 0.09f) * r, 0.08f * r));
            var cheek = Joint("Cheek" + side, head, new Vector3(sign * 0.52f * r, 0.8f * r, 0.76f * r));
            // Zero scale collapses the flush below it, so the blush is hidden until something
            // scales this joint up.
            cheek.LocalScale = Vector3.Zero;
            var flush = root.World.CreateObject("Flush", cheek);
            flush.LocalScale = new Vector3(0.52f * r, 0.36f * r, 0.14f * r);
            // Made by hand instead of through Part, because Part would give it a slot of the
            // body's material and not the blush colour.
            flush.AddComponent(new MeshRenderer(Primitive.Sphere, Blush));
        }

        // An oval mouth with a row of teeth: a closed line at rest, opened tall when pained and wide in a grin by the face clips.
        var mouth = Joint("Mouth", head, new Vector3(0f, 0.58f * r, 0.9f * r));
        // A disc facing forward, so the mouth is an oval however the clips stretch it.
        Part("Lips", mouth, Primitive.Cylinder, fem ? BodyPalette.Lips : BodyPalette.Mouth, Vector3.Zero, new Vector3((fem ? 0.42f : 0.48f) * r, 0.1f * r, 0.12f * r), new Vector3(90f, 0f, 0f));
        // The teeth straddle the front of the mouth disc: the disc ends 0.05r ahead of the joint
        // and the teeth span 0.03r to 0.07r, so they show before it.
        Part("Teeth", mouth, Primitive.Box, BodyPalette.EyeWhite, new Vector3(0f, 0.03f * r, 0.05f * r), new Vector3(0.28f * r, 0.025f * r, 0.04f * r));
        AddHair(head, r);
        AddHeadwear(head, r);
        AddFacialHair(head, r);
    }

    /// <summary>
    /// Adds the meshes for the chosen hairstyle; a style with no case here, such as Bald, adds
    /// nothing and leaves the skull bare.
    /// </summary>
    private void AddHair(SceneObject head, float r)
    {
        // A shell shared by several styles, set back so it covers the crown and leaves the face
        // free. Its top is at 2.25r over a skull top of 2.04r, while its front stops at 0.85r,
        // behind the skull's 0.99r.
        var cap = new Vector3(0f, 1.55f * r, -0.18f * r);
        var capSize = new Vector3(1.98f * r, 1.4f * r, 2.06f * r);
        switch (style.Hair)
        {
            case HairStyle.Short:
                Part("Hair", head, Primitive.Sphere, BodyPalette.Hair, cap, capSize);
                break;
            case HairStyle.Long:
                Part("Hair", head, Primitive.Sphere, BodyPalette.Hair, cap, capSize);
                Part("HairBack", head, Primitive.Capsule, BodyPalette.Hair, new Vector3(0f, 0.75f * r, -0.55f * r), new Vector3(1.85f * r, 0.7f * r, 0.75f * r));
                Part("LockL", head, Primitive.Capsule, BodyPalette.Hair, new Vector3(0.84f * r, 0.8f * r, -0.18f * r), new Vector3(0.3f * r, 0.55f * r, 0.7f * r));
                Part("LockR", head, Primitive.Capsule, BodyPalette.Hair, new Vector3(-0.84f * r, 0.8f * r, -0.18f * r), new Vector3(0.3f * r, 0.55f * r, 0.7f * r));
                break;
            case HairStyle.Ponytail:
                Part("Hair", head, Primitive.Sphere, BodyPalette.Hair, cap, capSize);
                Part("Tie", head, Primitive.Sphere, BodyPalette.Accent, new Vector3(0f, 1.45f * r, -1.05f * r), new Vector3(0.45f * r, 0.45f * r, 0.45f * r));
                Part("Tail", head, Primitive.Capsule, BodyPalette.Hair, new Vector3(0f, 0.8f * r, -1.2f * r), new Vector3(0.4f * r, 0.75f * r, 0.4f * r));
                break;
            case HairStyle.Bun:
                Part("Hair", head, Primitive.Sphere, BodyPalette.Hair, cap, capSize);
                Part("Bun", head, Primitive.Sphere, BodyPalette.Hair, new Vector3(0f, 2.2f * r, -0.45f * r), new Vector3(0.85f * r, 0.85f * r, 0.85f * r));
                break;
            case HairStyle.Mohawk:
                // Tufts standing up along the crest, rooted in the scalp from the brow to the nape.
                Part("Hair", head, Primitive.Sphere, BodyPalette.Hair, new Vector3(0f, 1.92f * r, 0.55f * r), new Vector3(0.3f * r, 0.62f * r, 0.55f * r), new Vector3(-30f, 0f, 0f));
                Part("Tuft", head, Primitive.Sphere, BodyPalette.Hair, new Vector3(0f, 2.12f * r, 0.05f * r), new Vector3(0.32f * r, 0.78f * r, 0.6f * r));
                Part("Tuft", head, Primitive.Sphere, BodyPalette.Hair, new Vector3(0f, 1.95f * r, -0.5f * r), new Vector3(0.3f * r, 0.66f * r, 0.58f * r), new Vector3(35f, 0f, 0f));
                Part("Tuft", head, Primitive.Sphere, BodyPalette.Hair, new Vector3(0f, 1.5f * r, -0.85f * r), new Vector3(0.26f * r, 0.5f * r, 0.5f * r), new Vector3(65f, 0f, 0f));
                break;
            case HairStyle.Afro:
                // Pushed back by half a radius so that such a large ball stays off the face: its
                // front is at -0.5r + 1.3r = 0.8r, short of the skull's 0.99r.
                Part("Hair", head, Primitive.Sphere, BodyPalette.Hair, new Vector3(0f, 1.55f * r, -0.5f * r), new Vector3(2.7f * r, 2.3f * r, 2.6f * r));
                break;
            case HairStyle.Quiff:
                Part("Hair", head, Primitive.Sphere, BodyPalette.Hair, cap, capSize);
                Part("Quiff", head, Primitive.Sphere, BodyPalette.Hair, new Vector3(0f, 2.05f * r, 0.45f * r), new Vector3(1.2f * r, 0.65f * r, 1f * r));
                break;
        }
    }

    /// <summary>
    /// Puts headwear over whatever hair was added, without changing that hair, so a new hat must be
    /// sized to suit the styles it is worn with. Headwear.None has no case and adds nothing.
    /// </summary>
    private void AddHeadwear(SceneObject head, float r)
    {
        switch (style.Headwear)
        {
            case Headwear.Cap:
                // A dome over the crown (its lower half stays inside the skull) and a peak over the brow.
                Part("Cap", head, Primitive.Sphere, BodyPalette.Accent, new Vector3(0f, 1.45f * r, -0.03f * r), new Vector3(1.98f * r, 1.55f * r, 2.06f * r));
                Part("Brim", head, Primitive.Cylinder, BodyPalette.Accent, new Vector3(0f, 1.5f * r, 0.88f * r), new Vector3(1.35f * r, 0.07f * r, 0.95f * r), new Vector3(-8f, 0f, 0f));
                Part("Button", head, Primitive.Sphere, BodyPalette.EyeWhite, new Vector3(0f, 2.22f * r, -0.03f * r), new Vector3(0.2f * r, 0.12f * r, 0.2f * r));
                break;
            case Headwear.ChefHat:
                Part("Hat", head, Primitive.Cylinder, BodyPalette.Accent, new Vector3(0f, 2.3f * r, -0.1f * r), new Vector3(1.7f * r, 1.6f * r, 1.7f * r));
                // Centred on the top rim of the hat, 2.3r + 0.8r = 3.1r, so its lower half fills
                // the opening and its edge bulges 0.25r past the cylinder.
                Part("Puff", head, Primitive.Sphere, BodyPalette.Accent, new Vector3(0f, 3.1f * r, -0.1f * r), new Vector3(2.2f * r, 1f * r, 2.2f * r));
                break;
            case Headwear.Bandana:
                // Spans 1.45r to 1.79r, which keeps the lower edge just above a resting brow,
                // whose top is at 1.445r or less.
                Part("Bandana", head, Primitive.Cylinder, BodyPalette.Accent, new Vector3(0f, 1.62f * r, -0.02f * r), new Vector3(2f * r, 0.34f * r, 2.08f * r));
                Part("Knot", head, Primitive.Sphere, BodyPalette.Accent, new Vector3(0f, 1.55f * r, -1.05f * r), new Vector3(0.4f * r, 0.3f * r, 0.3f * r));
                break;
            case Headwear.Headband:
                Part("Headband", head, Primitive.Cylinder, BodyPalette.Accent, new Vector3(0f, 1.5f * r, 0f), new Vector3(1.96f * r, 0.2f * r, 2.04f * r));
                break;
        }
    }

    private void AddFacialHair(SceneObject head, float r)
    {
        switch (style.FacialHair)
        {
            case FacialHair.Moustache:
                Moustache(head, r);
                break;
            case FacialHair.Beard:
                Part("Beard", head, Primitive.Sphere, BodyPalette.Hair, new Vector3(0f, 0.35f * r, 0.42f * r), new Vector3(1.55f * r, 0.9f * r, 1.25f * r));
                Moustache(head, r);
                break;
            case FacialHair.Stubble:
                // Slightly wider than the male jaw, 1.5r against 1.45r, and a little lower, so the
                // shade shows along the sides and underneath.
                Part("Stubble", head, Primitive.Sphere, BodyPalette.SkinShade, new Vector3(0f, 0.4f * r, 0.22f * r), new Vector3(1.5f * r, 0.96f * r, 1.32f * r));
                break;
        }
    }

    /// <summary>Two rounded halves drooping from under the nose.</summary>
    private void Moustache(SceneObject head, float r)
    {
        // A positive roll tips the capsule's top towards -X. On this +X half that raises the end
        // under the nose and lets the outer end droop; the other half mirrors both the offset and
        // the angle.
        Part("Moustache", head, Primitive.Capsule, BodyPalette.Hair, new Vector3(0.21f * r, 0.73f * r, 0.92f * r), new Vector3(0.2f * r, 0.26f * r, 0.16f * r), new Vector3(0f, 0f, 62f));
        Part("Moustache", head, Primitive.Capsule, BodyPalette.Hair, new Vector3(-0.21f * r, 0.73f * r, 0.92f * r), new Vector3(0.2f * r, 0.26f * r, 0.16f * r), new Vector3(0f, 0f, -62f));
    }

    /// <summary>
    /// Makes an empty pivot at a position relative to its parent. Its scale is left alone so that
    /// the joints below are not stretched.
    /// </summary>
    private SceneObject Joint(string name, SceneObject parent, Vector3 position)
    {
        var joint = root.World.CreateObject(name, parent);
        joint.LocalPosition = position;
        return joint;
    }

    /// <summary>A shape of the body's material; <paramref name="turn"/> tilts it (degrees about X, Y, Z in that order of application: yaw, pitch, roll).</summary>
    private SceneObject Part(string name, SceneObject parent, Primitive shape, int slot, Vector3 position, Vector3 size, Vector3 turn = default)
    {
        const float ToRadians = MathF.PI / 180f;
        var part = root.World.CreateObject(name, parent);
        part.LocalPosition = position;
        part.LocalScale = size;
        // The call takes yaw, pitch and roll, hence the order Y, X, Z. The turns passed in this
        // class each use a single axis, so how the three combine does not matter to them.
        part.LocalRotation = Quaternion.CreateFromYawPitchRoll(turn.Y * ToRadians, turn.X * ToRadians, turn.Z * ToRadians);
        part.AddComponent(new MeshRenderer(shape, material, slot));
        return part;
    }
}
