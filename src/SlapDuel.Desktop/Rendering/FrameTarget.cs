using Raylib_cs;
using SlapDuel.Engine.Diagnostics;

namespace SlapDuel.Desktop.Rendering;

/// <summary>
/// Where a frame is drawn: straight into the window, or, with antialiasing, into a multisampled framebuffer of the
/// window's size that is resolved into the window at the end. The window itself is opened without multisampling:
/// the renderer that decides how many samples are affordable is only known once the window is open.
/// </summary>
internal sealed unsafe class FrameTarget : IDisposable
{
    private readonly GlEntryPoints? gl;
    private uint framebuffer;
    private uint colour;
    private uint depth;
    private int width;
    private int height;
    private bool bound;

    private FrameTarget(GlEntryPoints? gl, int samples, string renderer)
    {
        this.gl = gl;
        Samples = samples;
        Renderer = renderer;
    }

    /// <summary>The GL renderer string the choice was made for.</summary>
    public string Renderer { get; }

    /// <summary>Samples per pixel the driver gave, 0 when the frame goes straight into the window.</summary>
    public int Samples { get; private set; }

    /// <summary>Chooses the samples for the open window's renderer and reports the choice (and any fallback) to the log.</summary>
    public static FrameTarget Open(Antialiasing setting, IDebugLog log)
    {
        var gl = GlEntryPoints.Open(out var problem);
        var renderer = gl?.RendererName() ?? string.Empty;
        var wanted = AntialiasingChoice.Samples(setting, renderer);
        var why = setting == Antialiasing.Auto
            ? $"setting auto, renderer '{renderer}'{(AntialiasingChoice.IsSoftware(renderer) ? ", a software rasteriser" : string.Empty)}"
            : $"setting {AntialiasingChoice.Name(setting)}";
        if (wanted > 0 && gl is null)
        {
            log.Warning($"antialiasing {wanted}x cannot be set up ({problem}); drawing without it");
            return new FrameTarget(null, 0, renderer);
        }

        var target = new FrameTarget(gl, wanted, renderer);
        if (wanted > 0 && !target.Allocate(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()))
        {
            log.Warning($"antialiasing {wanted}x is not supported by renderer '{renderer}'; drawing without it");
            target.Release();
            target.Samples = 0;
        }

        log.Info(target.Samples == 0
            ? $"antialiasing: off ({why})"
            : $"antialiasing: {target.Samples}x multisampling ({why}{(target.Samples != wanted ? $"; the driver has no {wanted}x" : string.Empty)})");
        return target;
    }

    /// <summary>Directs the frame's drawing here; call after raylib's BeginDrawing, before anything is drawn.</summary>
    public void Begin()
    {
        if (Samples == 0)
        {
            return;
        }

        var w = Raylib.GetRenderWidth();
        var h = Raylib.GetRenderHeight();
        if ((w != width || h != height) && !Allocate(w, h))
        {
            // The driver refused the new size: the rest of the run draws without antialiasing.
            Release();
            Samples = 0;
            return;
        }

        Rlgl.DrawRenderBatchActive();
        gl!.BindFramebuffer(GlEntryPoints.Framebuffer, framebuffer);
        bound = true;
    }

    /// <summary>Resolves the samples into the window; call before reading the window's pixels or ending the frame.</summary>
    public void Resolve()
    {
        if (!bound)
        {
            return;
        }

        bound = false;
        Rlgl.DrawRenderBatchActive();
        gl!.BindFramebuffer(GlEntryPoints.ReadFramebuffer, framebuffer);
        gl.BindFramebuffer(GlEntryPoints.DrawFramebuffer, 0);
        gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, GlEntryPoints.ColourBufferBit, GlEntryPoints.Nearest);
        gl.BindFramebuffer(GlEntryPoints.Framebuffer, 0);
    }

    public void Dispose() => Release();

    private bool Allocate(int w, int h)
    {
        var samples = System.Math.Min(Samples, System.Math.Max(1, gl!.Integer(GlEntryPoints.MaxSamples)));
        if (framebuffer == 0)
        {
            uint id;
            gl.GenFramebuffers(1, &id);
            framebuffer = id;
            gl.GenRenderbuffers(1, &id);
            colour = id;
            gl.GenRenderbuffers(1, &id);
            depth = id;
        }

        gl.BindRenderbuffer(GlEntryPoints.RenderbufferTarget, colour);
        gl.RenderbufferStorageMultisample(GlEntryPoints.RenderbufferTarget, samples, GlEntryPoints.Rgba8, System.Math.Max(1, w), System.Math.Max(1, h));
        var given = 0;
        gl.GetRenderbufferParameteriv(GlEntryPoints.RenderbufferTarget, GlEntryPoints.RenderbufferSamples, &given);
        gl.BindRenderbuffer(GlEntryPoints.RenderbufferTarget, depth);
        gl.RenderbufferStorageMultisample(GlEntryPoints.RenderbufferTarget, samples, GlEntryPoints.Depth24Stencil8, System.Math.Max(1, w), System.Math.Max(1, h));
        gl.BindRenderbuffer(GlEntryPoints.RenderbufferTarget, 0);
        gl.BindFramebuffer(GlEntryPoints.Framebuffer, framebuffer);
        gl.FramebufferRenderbuffer(GlEntryPoints.Framebuffer, GlEntryPoints.ColourAttachment0, GlEntryPoints.RenderbufferTarget, colour);
        gl.FramebufferRenderbuffer(GlEntryPoints.Framebuffer, GlEntryPoints.DepthStencilAttachment, GlEntryPoints.RenderbufferTarget, depth);
        var complete = gl.CheckFramebufferStatus(GlEntryPoints.Framebuffer) == GlEntryPoints.FramebufferComplete;
        gl.BindFramebuffer(GlEntryPoints.Framebuffer, 0);
        if (!complete || given < 2)
        {
            return false;
        }

        Samples = given;
        width = w;
        height = h;
        return true;
    }

    private void Release()
    {
        if (framebuffer == 0)
        {
            return;
        }

        uint id = framebuffer;
        gl!.DeleteFramebuffers(1, &id);
        id = colour;
        gl.DeleteRenderbuffers(1, &id);
        id = depth;
        gl.DeleteRenderbuffers(1, &id);
        framebuffer = colour = depth = 0;
    }
}
