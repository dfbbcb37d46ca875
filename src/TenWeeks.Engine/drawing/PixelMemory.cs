using System.Runtime.InteropServices;

namespace TenWeeks.Engine;

/// <summary>How the native memory that holds pixels is handed out, so that freed pixels go back to the system.</summary>
internal static class PixelMemory
{
    // Left alone, the C library raises this each time a large block is freed, and then keeps such blocks in its own
    // pools, one for each thread that rasterises: a game's worth of screens would stay in the process after they are gone.
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    private static int tuned;

    public static void ReturnFreedPixels()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref tuned, 1) == 1)
            return;
        try
        {
            _ = MallOpt(MmapThreshold, 256 << 10);
            _ = MallOpt(ArenaMax, 2);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its own way is kept.
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int MallOpt(int parameter, int value);
}
