using System.Runtime.InteropServices;

namespace Lumavex.Desktop.Windowing;

/// <summary>Tunes the C library's allocator for software GL, which takes and frees large blocks in every frame.</summary>
/// <remarks>
/// By default each such block is mapped afresh or handed back to the system when it is freed, and the next frame
/// faults all of its pages in again: a fifth of the drawing thread's time went to the kernel.
/// </remarks>
internal static partial class Allocator
{
    private const int TrimThreshold = -1, MapThreshold = -3;

    // Kept free at the top of the heap before any is handed back; the most the allocator takes without a mapping.
    private const int KeptBytes = 64 << 20, MappedBytes = 32 << 20;

    /// <summary>Must come before the driver starts. Does nothing but on Linux.</summary>
    public static void KeepLargeBlocks() => Call(static () =>
    {
        _ = mallopt(MapThreshold, MappedBytes);
        _ = mallopt(TrimThreshold, KeptBytes);
    });

    /// <summary>
    /// Hands the free pages inside the heap back to the system, which the thresholds above would keep. For a change of
    /// scene: what the last one freed would otherwise stay resident, unused, until a scene as large comes.
    /// </summary>
    /// <param name="dropCaches">Lets go of what native caches hold for no one, once the managed heap is collected.</param>
    /// <remarks>
    /// The managed heap is collected whole and compacted first. Its oldest generation is seldom collected otherwise,
    /// so what each scene left there piled up from level to level, and with it the native memory of the Skia objects
    /// it held. Their finalisers free that, and are waited for, so that it goes back now, not at the next change.
    /// </remarks>
    public static void GiveBackFreePages(Action dropCaches)
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        dropCaches();
        Call(static () => _ = malloc_trim(0));
    }

    private static void Call(Action tuning)
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            tuning();
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library keeps its own counsel.
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint padding);
}
