using System.Runtime.InteropServices;

namespace Zelk.Desktop;

/// <summary>
/// The C library's allocator, which holds the pixels of Skia, SDL and the OpenGL driver. Only the GNU C library's is tuned;
/// elsewhere nothing changes.
/// </summary>
static partial class NativeHeap
{
    const string Library = "libc.so.6";
    const int MmapThresholdOption = -3;
    const int ArenaLimitOption = -8;
    const int Arenas = 2;
    const int LargeBlockBytes = 128 << 10;

    /// <summary>
    /// Gives each large block, a picture mostly, pages of its own, so that freeing it gives the memory back at once. Left
    /// alone, the allocator raises this bound after the first large block is freed, and later pictures then stay in a heap
    /// that never shrinks below its highest live block.
    /// </summary>
    public static void ReturnLargeBlocks() => Try(static () => _ = SetOption(MmapThresholdOption, LargeBlockBytes));

    /// <summary>
    /// Lets the threads share two heaps. Left alone, the allocator gives most threads that allocate a heap of their own, up to
    /// eight for each processor, and each keeps the pages of its highest use: the drawing driver's, the server's and the pool's
    /// threads together held a tenth of the process's memory. Only threads started afterwards are affected.
    /// </summary>
    public static void ShareHeaps() => Try(static () => _ = SetOption(ArenaLimitOption, Arenas));

    /// <summary>Gives back the free pages within the heap. Any thread may call this.</summary>
    public static void Trim() => Try(static () => _ = TrimHeap(0));

    static void Try(Action call)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            call();
        }
        catch (DllNotFoundException)
        {
        }
        catch (EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport(Library, EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport(Library, EntryPoint = "malloc_trim")]
    private static partial int TrimHeap(nuint keptBytes);
}
