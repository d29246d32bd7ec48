using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using SlapDuel.Desktop.Window;
using SlapDuel.Engine.Scenes;
using Camera = SlapDuel.Engine.Scenes.Camera;
using Material = Raylib_cs.Material;

namespace SlapDuel.Desktop.Rendering;

/// <summary>Draws the sky gradient and every visible primitive of the world through the first active camera.</summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private readonly PrimitiveMeshes meshes = new();
    private readonly LitFogShader shader = new();
    private readonly ShapeQueue queue = new();
    private Material material;

    // raylib draws with blending on; the scene turns it off for opaque shapes.
    private bool blending = true;

    // The frame's view, set before its primitives are drawn.
    private ViewFrustum frustum;
    private Vector3 eye;
    private Vector3 forward;
    private float nearest;
    private float pixelsPerUnit;
    private float fogStart;
    private int drawCalls;
    private int triangles;

    public SceneRenderer()
    {
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Fogged;
    }

    public bool IsShaderReady => shader.IsReady;

    /// <summary>Draws every round shape at its finest level whatever its size on screen: the picture the levels are held to.</summary>
    public bool FullTessellation { get; set; }

    /// <summary>The last drawn frame's meshes and triangles.</summary>
    public DrawCounts LastFrame { get; private set; }

    public void Draw(World world, Letterbox box)
    {
        var settings = world.CurrentScene.RenderSettings;
        var camera = FindCamera(world);
        LastFrame = default;
        DrawSky(settings, camera, box);
        if (camera is null)
        {
            return;
        }

        var owner = camera.Owner;
        var position = owner.Position;
        var rotation = owner.Rotation;
        var forward = Vector3.Transform(-Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var view = new Camera3D(position, position + forward, up, camera.FieldOfView, CameraProjection.Perspective);

        Raylib.BeginMode3D(view);
        try
        {
            DrawObjects(world, camera, box, settings, position);
        }
        finally
        {
            // Even after a fault the 2D drawing that follows needs raylib's own projection and the whole window.
            Raylib.EndMode3D();
            SetBlending(true);
            Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        }
    }

    public void Dispose()
    {
        // The shader belongs to LitFogShader; detach it so the material's unload leaves it alone.
        material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        Raylib.UnloadMaterial(material);
        shader.Dispose();
        meshes.Dispose();
    }

    private void DrawObjects(World world, Camera camera, Letterbox box, RenderSettings settings, Vector3 position)
    {
        // raylib sizes its projection to the whole window; the scene is drawn into the letterboxed canvas instead.
        var near = MathF.Max(camera.Near, 0.01f);
        var far = MathF.Max(camera.Far, near + 0.01f);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Raymath.MatrixPerspective(float.DegreesToRadians(camera.FieldOfView), box.Width / box.Height, near, far));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        SetViewport(box);

        shader.Apply(settings, position);
        var rotation = camera.Owner.Rotation;
        eye = position;
        nearest = near;
        frustum = new ViewFrustum(position, rotation, camera.FieldOfView, box.Width / box.Height, near, far);
        forward = Vector3.Transform(-Vector3.UnitZ, rotation);
        fogStart = !shader.HasClear ? float.NegativeInfinity : settings.Fog ? settings.FogStart : float.PositiveInfinity;

        // Pixels a unit at unit depth spans on screen, in the framebuffer's own pixels.
        pixelsPerUnit = box.Height * Raylib.GetRenderHeight() / (float)System.Math.Max(1, Raylib.GetScreenHeight())
            / 2f / MathF.Tan(float.DegreesToRadians(System.Math.Clamp(camera.FieldOfView, 1f, 179f)) / 2f);
        queue.Clear();
        drawCalls = 0;
        triangles = 0;

        QueueVisible(world.Objects);
        queue.Sort();
        DrawQueued();
        LastFrame = new DrawCounts(drawCalls, triangles);
    }

    // The loops are methods of their own, apart from the work for each shape: the runtime recompiles a long-running
    // loop while the frame waits, and a small one is recompiled in a moment.
    private void QueueVisible(IReadOnlyList<SceneObject> objects)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.ActiveInHierarchy)
            {
                continue;
            }

            var components = o.Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is MeshRenderer { Visible: true } renderer)
                {
                    Queue(renderer, o);
                }
            }
        }
    }

    private void DrawQueued()
    {
        for (var i = 0; i < queue.Count; i++)
        {
            Draw(queue[i]);
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Queue(MeshRenderer renderer, SceneObject o)
    {
        var colour = renderer.DrawColour;
        if (colour.A <= 0f)
        {
            return;
        }

        var placed = o.WorldMatrix;
        var centre = placed.Translation;
        var radius = ViewFrustum.BoundingRadius(placed);
        if (!frustum.MayShow(centre, radius))
        {
            return;
        }

        var depth = Vector3.Dot(centre - eye, forward);
        var level = 0;
        if (!FullTessellation)
        {
            // The curve's radius is half the largest scale; it is nearest the eye at the front of its bounds.
            level = TessellationDetail.Level(0.5f * radius * pixelsPerUnit / MathF.Max(depth - radius, nearest));
        }

        var fogged = QueuedShape.FogMayReach(centre, radius, eye, fogStart);

        // The engine's matrices act on row vectors; raylib's on column vectors.
        queue.Add(new QueuedShape(meshes.Get(renderer.Shape, level), colour.ToRaylib(), Matrix4x4.Transpose(placed), fogged), depth);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Draw(in QueuedShape shape)
    {
        material.Shader = shape.Fogged ? shader.Fogged : shader.Clear;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = shape.Colour;

        // Blending an opaque colour changes nothing but costs the software rasteriser a read of every pixel.
        SetBlending(shape.Translucent);
        Raylib.DrawMesh(shape.Mesh, material, shape.Transform);
        drawCalls++;
        triangles += shape.Mesh.TriangleCount;
    }

    private void SetBlending(bool on)
    {
        if (on == blending)
        {
            return;
        }

        blending = on;
        if (on)
        {
            Rlgl.EnableColorBlend();
        }
        else
        {
            Rlgl.DisableColorBlend();
        }
    }

    private static Camera? FindCamera(World world)
    {
        var objects = world.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.ActiveInHierarchy)
            {
                continue;
            }

            var components = o.Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is Camera camera)
                {
                    return camera;
                }
            }
        }

        return null;
    }

    /// <summary>Top colour at the top of the canvas, easing to the horizon colour at the camera's horizon line.</summary>
    private static void DrawSky(RenderSettings settings, Camera? camera, Letterbox box)
    {
        var top = settings.Skybox[0].ToRaylib();
        var horizon = settings.Skybox[1].ToRaylib();
        var y0 = box.Y;
        var height = box.Height;
        var horizonY = y0 + (height * 0.5f);
        if (camera is not null)
        {
            var forward = Vector3.Transform(-Vector3.UnitZ, camera.Owner.Rotation);
            var pitch = MathF.Asin(System.Math.Clamp(forward.Y, -1f, 1f));
            var halfFov = float.DegreesToRadians(System.Math.Clamp(camera.FieldOfView, 1f, 179f)) / 2f;
            horizonY = y0 + (height * 0.5f) + (height * 0.5f * MathF.Tan(pitch) / MathF.Tan(halfFov));
        }

        horizonY = System.Math.Clamp(horizonY, y0, y0 + height);
        var x = (int)MathF.Floor(box.X);
        var w = (int)MathF.Ceiling(box.Width + 1f);
        var gradientTop = (int)MathF.Floor(y0);
        var gradientBottom = (int)MathF.Ceiling(horizonY);

        // Below the horizon the sky is one colour: a clear fills it far faster than a drawn, blended rectangle on the
        // software rasteriser. It clears the letterbox bars too, which the host paints over afterwards.
        Raylib.ClearBackground(horizon);
        if (gradientBottom > gradientTop)
        {
            Raylib.DrawRectangleGradientV(x, gradientTop, w, gradientBottom - gradientTop, top, horizon);
        }
    }

    private static void SetViewport(Letterbox box)
    {
        // GL counts viewport rows from the bottom, in framebuffer pixels.
        var sx = Raylib.GetRenderWidth() / (float)System.Math.Max(1, Raylib.GetScreenWidth());
        var sy = Raylib.GetRenderHeight() / (float)System.Math.Max(1, Raylib.GetScreenHeight());
        var x = (int)MathF.Round(box.X * sx);
        var w = (int)MathF.Round(box.Width * sx);
        var h = (int)MathF.Round(box.Height * sy);
        var y = Raylib.GetRenderHeight() - (int)MathF.Round(box.Y * sy) - h;
        Rlgl.Viewport(x, y, w, h);
    }
}
