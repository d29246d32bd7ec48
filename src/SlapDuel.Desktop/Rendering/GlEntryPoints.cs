using System.Runtime.InteropServices;
using Raylib_cs;

namespace SlapDuel.Desktop.Rendering;

/// <summary>
/// The few OpenGL calls raylib does not wrap (multisampled render buffers, their resolve, the renderer's name). raylib's
/// own loader fills its exported <c>glad_</c> pointers when the window opens, so these read the same functions raylib
/// draws with, on every platform its library ships for.
/// </summary>
internal sealed unsafe class GlEntryPoints
{
    public const int Renderer = 0x1F01;
    public const int Framebuffer = 0x8D40;
    public const int ReadFramebuffer = 0x8CA8;
    public const int DrawFramebuffer = 0x8CA9;
    public const int FramebufferComplete = 0x8CD5;
    public const int RenderbufferTarget = 0x8D41;
    public const int RenderbufferSamples = 0x8CAB;
    public const int ColourAttachment0 = 0x8CE0;
    public const int DepthStencilAttachment = 0x821A;
    public const int Rgba8 = 0x8058;
    public const int Depth24Stencil8 = 0x88F0;
    public const int ColourBufferBit = 0x4000;
    public const int Nearest = 0x2600;
    public const int MaxSamples = 0x8D57;

    private GlEntryPoints(nint library)
    {
        GetString = (delegate* unmanaged<int, byte*>)Load(library, "glGetString");
        GetIntegerv = (delegate* unmanaged<int, int*, void>)Load(library, "glGetIntegerv");
        GenFramebuffers = (delegate* unmanaged<int, uint*, void>)Load(library, "glGenFramebuffers");
        DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)Load(library, "glDeleteFramebuffers");
        BindFramebuffer = (delegate* unmanaged<int, uint, void>)Load(library, "glBindFramebuffer");
        CheckFramebufferStatus = (delegate* unmanaged<int, int>)Load(library, "glCheckFramebufferStatus");
        FramebufferRenderbuffer = (delegate* unmanaged<int, int, int, uint, void>)Load(library, "glFramebufferRenderbuffer");
        GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)Load(library, "glGenRenderbuffers");
        DeleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Load(library, "glDeleteRenderbuffers");
        BindRenderbuffer = (delegate* unmanaged<int, uint, void>)Load(library, "glBindRenderbuffer");
        RenderbufferStorageMultisample = (delegate* unmanaged<int, int, int, int, int, void>)Load(library, "glRenderbufferStorageMultisample");
        GetRenderbufferParameteriv = (delegate* unmanaged<int, int, int*, void>)Load(library, "glGetRenderbufferParameteriv");
        BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Load(library, "glBlitFramebuffer");
    }

    public delegate* unmanaged<int, byte*> GetString { get; }

    public delegate* unmanaged<int, int*, void> GetIntegerv { get; }

    public delegate* unmanaged<int, uint*, void> GenFramebuffers { get; }

    public delegate* unmanaged<int, uint*, void> DeleteFramebuffers { get; }

    public delegate* unmanaged<int, uint, void> BindFramebuffer { get; }

    public delegate* unmanaged<int, int> CheckFramebufferStatus { get; }

    public delegate* unmanaged<int, int, int, uint, void> FramebufferRenderbuffer { get; }

    public delegate* unmanaged<int, uint*, void> GenRenderbuffers { get; }

    public delegate* unmanaged<int, uint*, void> DeleteRenderbuffers { get; }

    public delegate* unmanaged<int, uint, void> BindRenderbuffer { get; }

    public delegate* unmanaged<int, int, int, int, int, void> RenderbufferStorageMultisample { get; }

    public delegate* unmanaged<int, int, int*, void> GetRenderbufferParameteriv { get; }

    public delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer { get; }

    /// <summary>The entry points of the open window's context, or null (with the reason) when raylib's library lacks one.</summary>
    public static GlEntryPoints? Open(out string? problem)
    {
        try
        {
            var library = NativeLibrary.Load(Raylib.NativeLibName, typeof(Raylib).Assembly, null);
            problem = null;
            return new GlEntryPoints(library);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>The GL renderer string (for example "llvmpipe (LLVM 15.0.6, 256 bits)"), empty when the driver gives none.</summary>
    public string RendererName()
    {
        var text = GetString(Renderer);
        return text is null ? string.Empty : Marshal.PtrToStringUTF8((nint)text) ?? string.Empty;
    }

    public int Integer(int name)
    {
        var value = 0;
        GetIntegerv(name, &value);
        return value;
    }

    private static nint Load(nint library, string name)
    {
        // The export is raylib's pointer variable; the function is what it points to once the context exists.
        var slot = NativeLibrary.GetExport(library, "glad_" + name);
        var function = *(nint*)slot;
        return function != 0 ? function : throw new EntryPointNotFoundException($"the OpenGL driver has no {name}");
    }
}
