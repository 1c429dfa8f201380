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
    const int LargeBlockBytes = 128 << 10;

    /// <summary>
    /// Gives each large block, a picture mostly, pages of its own, so that freeing it gives the memory back at once. Left
    /// alone, the allocator raises this bound after the first large block is freed, and later pictures then stay in a heap
    /// that never shrinks below its highest live block.
    /// </summary>
    public static void ReturnLargeBlocks() => Try(static () => _ = SetOption(MmapThresholdOption, LargeBlockBytes));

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
