using System.Runtime.InteropServices;

namespace SlapDuel.Desktop.Rendering;

/// <summary>
/// How the C library's heap gives memory back. A software renderer takes several megabytes of small blocks for every
/// frame and frees them at its end; by default the heap hands that back to the system at once, so each frame touches
/// fresh pages again and spends milliseconds in page faults. Kept, the same pages serve every frame.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>Free memory at the top of the heap up to this much stays with the process.</summary>
    public const int KeptBytes = 64 << 20;

    // glibc's M_TRIM_THRESHOLD.
    private const int TrimThreshold = -1;

    /// <summary>Asks the C library to keep freed memory; false where it has no such setting (not Linux, or not glibc).</summary>
    public static bool KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            return MallocOption(TrimThreshold, KeptBytes) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallocOption(int parameter, int value);
}
