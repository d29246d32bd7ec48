using System.Numerics;
using System.Runtime.CompilerServices;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;

namespace SlapDuel.Engine.Animation;

/// <summary>One animated property of one object, with the value it had before any clip touched it.</summary>
internal readonly struct AnimatorBinding
{
    private readonly SceneObject target;
    private readonly Camera? camera;
    private readonly MeshRenderer? renderer;
    private readonly UiImage? image;
    private readonly Label? label;
    private readonly UiElement? element;

    private AnimatorBinding(SceneObject target, TrackProperty property, Camera? camera, MeshRenderer? renderer, UiImage? image, Label? label, UiElement? element)
    {
        this.target = target;
        Property = property;
        this.camera = camera;
        this.renderer = renderer;
        this.image = image;
        this.label = label;
        this.element = element;
        Default = Read();
    }

    public TrackProperty Property { get; }

    public Vector4 Default { get; }

    /// <summary>Binds <paramref name="property"/> on <paramref name="target"/>, or reports false when it has nothing to animate.</summary>
    public static bool TryCreate(SceneObject target, TrackProperty property, out AnimatorBinding binding)
    {
        binding = default;
        switch (property)
        {
            case TrackProperty.FieldOfView:
                var camera = target.GetComponent<Camera>();
                if (camera is null)
                {
                    return false;
                }

                binding = new AnimatorBinding(target, property, camera, null, null, null, null);
                return true;
            case TrackProperty.Colour:
            case TrackProperty.Alpha:
                var renderer = target.GetComponent<MeshRenderer>();
                var image = renderer is null ? target.GetComponent<UiImage>() : null;
                var label = renderer is null && image is null ? target.GetComponent<Label>() : null;
                if (renderer is null && image is null && label is null)
                {
                    return false;
                }

                binding = new AnimatorBinding(target, property, null, renderer, image, label, null);
                return true;
            case TrackProperty.AnchoredPosition:
                var element = target.GetComponent<UiElement>();
                if (element is null)
                {
                    return false;
                }

                binding = new AnimatorBinding(target, property, null, null, null, null, element);
                return true;
            default:
                binding = new AnimatorBinding(target, property, null, null, null, null, null);
                return true;
        }
    }

    public Vector4 Blend(Vector4 from, Vector4 to, float weight)
    {
        if (from == to)
        {
            // Most of a cross-fade: what neither state moves needs no slerp to stay where it is.
            return to;
        }

        if (Property != TrackProperty.Rotation)
        {
            return Vector4.Lerp(from, to, weight);
        }

        // Normalised here, where rounding could build up over fades that start from a blend: the rotations a clip
        // gives are of unit length already, so every rotation is written as it comes.
        var q = Quaternion.Normalize(Quaternion.Slerp(new Quaternion(from.X, from.Y, from.Z, from.W), new Quaternion(to.X, to.Y, to.Z, to.W), weight));
        return new Vector4(q.X, q.Y, q.Z, q.W);
    }

    /// <summary>Sets the property to <paramref name="value"/> (in blend form, a rotation of unit length).</summary>
    public void Write(in Vector4 value)
    {
        switch (Property)
        {
            case TrackProperty.Position:
                target.LocalPosition = new Vector3(value.X, value.Y, value.Z);
                break;
            case TrackProperty.Rotation:
                target.LocalRotation = new Quaternion(value.X, value.Y, value.Z, value.W);
                break;
            case TrackProperty.Scale:
                target.LocalScale = new Vector3(value.X, value.Y, value.Z);
                break;
            case TrackProperty.FieldOfView:
                camera!.FieldOfView = value.X;
                break;
            case TrackProperty.Colour:
                WriteColour(new Colour(value.X, value.Y, value.Z, value.W));
                break;
            case TrackProperty.Alpha:
                WriteColour(ReadColour() with { A = value.X });
                break;
            case TrackProperty.AnchoredPosition:
                element!.AnchoredPosition = new Vector2(value.X, value.Y);
                break;
        }
    }

    /// <summary>Whether the property still holds <paramref name="value"/>, as <see cref="Write"/> leaves it.</summary>
    /// <remarks>
    /// Part of the animator's frame loop, so compiled with it: on its own the runtime may leave it unoptimised for
    /// seconds of play when it was seldom called before (in a scene whose values all move).
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Holds(in Vector4 value)
    {
        switch (Property)
        {
            case TrackProperty.Position:
                return target.LocalPosition == new Vector3(value.X, value.Y, value.Z);
            case TrackProperty.Rotation:
                return target.LocalRotation == new Quaternion(value.X, value.Y, value.Z, value.W);
            case TrackProperty.Scale:
                return target.LocalScale == new Vector3(value.X, value.Y, value.Z);
            case TrackProperty.FieldOfView:
                return camera!.FieldOfView == value.X;
            case TrackProperty.Colour:
                return ReadColour() == new Colour(value.X, value.Y, value.Z, value.W);
            case TrackProperty.Alpha:
                return ReadColour().A == value.X;
            default:
                return element!.AnchoredPosition == new Vector2(value.X, value.Y);
        }
    }

    private Vector4 Read()
    {
        switch (Property)
        {
            case TrackProperty.Position:
                return new Vector4(target.LocalPosition, 0f);
            case TrackProperty.Rotation:
                var q = target.LocalRotation;
                return new Vector4(q.X, q.Y, q.Z, q.W);
            case TrackProperty.Scale:
                return new Vector4(target.LocalScale, 0f);
            case TrackProperty.FieldOfView:
                return new Vector4(camera!.FieldOfView, 0f, 0f, 0f);
            case TrackProperty.Colour:
                var c = ReadColour();
                return new Vector4(c.R, c.G, c.B, c.A);
            case TrackProperty.Alpha:
                return new Vector4(ReadColour().A, 0f, 0f, 0f);
            default:
                var p = element!.AnchoredPosition;
                return new Vector4(p.X, p.Y, 0f, 0f);
        }
    }

    private Colour ReadColour() => renderer?.Colour ?? image?.Colour ?? label!.Colour;

    private void WriteColour(Colour colour)
    {
        if (renderer is not null)
        {
            renderer.Colour = colour;
        }
        else if (image is not null)
        {
            image.Colour = colour;
        }
        else
        {
            label!.Colour = colour;
        }
    }
}
