using System.Runtime.InteropServices;

namespace Pellumar.Desktop;

/// <summary>What the graphics driver and the drawing library keep between frames.</summary>
static partial class GraphicsMemory
{
    const int MmapThreshold = -3;

    // Where OpenGL runs in software, a picture on the card lives in the process's own heap. Blocks this big get
    // mappings of their own, so that they go back to the system once a picture is let go rather than stay in the heap.
    const int OwnMappingBytes = 256 << 10;

    const int FramesBetweenPurges = 120;
    const long UnusedMilliseconds = 30_000;

    static int s_frames;

    /// <summary>Before the first picture is uploaded.</summary>
    public static void GiveBackBigBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            SetMallocOption(MmapThreshold, OwnMappingBytes);
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    /// <summary>After each frame: the library's cache lets go of what no frame has used for a while.</summary>
    public static void AfterFrame(SkiaSharp.GRContext context)
    {
        if (++s_frames % FramesBetweenPurges == 0)
            context.PurgeUnusedResources(UnusedMilliseconds);
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetMallocOption(int option, int value);
}
