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
    private static int trimming;
    private static long lastTrimmed;
    private static bool canTrim = OperatingSystem.IsLinux();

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

    /// <summary>
    /// Hands the pages that freed pixels leave in the C library's pools back to the system, on another thread and at
    /// most once a second: small pictures are let go in among others still in use, and their pages would stay in the
    /// process.
    /// </summary>
    public static void GiveBackFreed()
    {
        long now = Environment.TickCount64;
        if (!canTrim || now - Volatile.Read(ref lastTrimmed) < 1000 || Interlocked.Exchange(ref trimming, 1) == 1)
            return;
        Volatile.Write(ref lastTrimmed, now);
        ThreadPool.UnsafeQueueUserWorkItem(
            _ =>
            {
                try
                {
                    _ = MallocTrim(0);
                }
                catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
                {
                    canTrim = false;
                }
                finally
                {
                    Volatile.Write(ref trimming, 0);
                }
            },
            null);
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int MallOpt(int parameter, int value);
}
