using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// How the C library's allocator serves the window backend. The software rasteriser, the image
/// decoder and the driver allocate and free blocks of megabytes while a map loads. By default the
/// allocator raises its threshold for giving a block its own mapping to the largest block freed so
/// far, so after the first decoded texture the later ones come from the shared heap; once freed they
/// leave holes that stay resident (15 to 30 MB in the town), and the heap keeps up to twice that
/// threshold free at its top. A fixed threshold gives every large block its own mapping, returned to
/// the system when freed. Fixing it also fixes the top's slack, which must stay above what a frame
/// allocates and frees again: at the allocator's small default the heap's end moves some 1,500 times
/// a second.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>Blocks from this size up get their own mapping (the allocator's own default start).</summary>
    public const int OwnMappingFrom = 128 * 1024;

    /// <summary>Free space the heap keeps at its top before it gives memory back.</summary>
    public const int TopSlack = 16 * 1024 * 1024;

    const int M_TRIM_THRESHOLD = -1, M_MMAP_THRESHOLD = -3;

    /// <summary>Fixes the threshold and the slack; true when the allocator took both. Only the GNU C library has the
    /// setting: elsewhere this does nothing.</summary>
    public static bool KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            return MallOpt(M_MMAP_THRESHOLD, OwnMappingFrom) == 1 & MallOpt(M_TRIM_THRESHOLD, TopSlack) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);
}
