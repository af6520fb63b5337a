using System.Runtime.InteropServices;

namespace Reef.Engine.Raylib;

/// <summary>
/// The C heap under the window on Linux. Pictures are painted and mipmapped in large buffers on many
/// workers; by default the C library then raises the size it serves from its heaps to the largest buffer
/// freed, and keeps what those heaps once held. With a fixed threshold every large buffer is mapped on
/// its own and goes back to the system when freed, and two heaps serve the rest.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>glibc's mallopt settings.</summary>
    const int MmapThreshold = -3;
    const int ArenaMax = -8;

    /// <summary>glibc's own starting threshold, kept fixed.</summary>
    const int LargeBytes = 128 * 1024;

    const int Arenas = 2;

    /// <summary>
    /// Sets the heap up; call first thing in Main. The C library fixes how many heaps it may make once it
    /// has made a handful, so the cap only holds if it is set before the runtime's threads multiply.
    /// </summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux())
            return;
        _ = MallOpt(MmapThreshold, LargeBytes);
        _ = MallOpt(ArenaMax, Arenas);
    }

    /// <summary>
    /// Hands the C heap's free pages back to the system. Freed blocks between live ones otherwise stay with
    /// the process: run after run the resident memory creeps up while what the heap holds in use stays flat.
    /// </summary>
    public static void Trim()
    {
        if (OperatingSystem.IsLinux())
            _ = MallocTrim(0);
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int param, int value);
}
