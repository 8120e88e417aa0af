using System.Runtime.InteropServices;

namespace Host.Loop;

/// <summary>
/// The C library's heap, where the software rasteriser keeps textures and render targets and pictures are read back.
/// By default it hands large blocks out of its heap once one such block has been freed, and pictures made and let go
/// (a dialog's kept picture, remade as its way in moves on) then leave tens of megabytes that the process holds for
/// good. Blocks of a megabyte or more are mapped apart, so that freeing one gives its memory back. A threshold the
/// player has set in the environment is left as it is; only the GNU C library is asked.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>The environment variable by which the GNU C library takes the threshold from the player.</summary>
    public const string VARIABLE = "MALLOC_MMAP_THRESHOLD_";

    /// <summary>The size from which a block is mapped apart.</summary>
    public const int LARGE_BLOCK = 1 << 20;

    // mallopt's M_MMAP_THRESHOLD.
    private const int MMAP_THRESHOLD = -3;

    /// <summary>Asks the C library to map large blocks apart; true when it took the setting.</summary>
    public static bool KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux() || NativeEnvironment.Get(VARIABLE) != null)
        {
            return false;
        }
        try
        {
            return MallOpt(MMAP_THRESHOLD, LARGE_BLOCK) == 1;
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library: it has its own ways with large blocks.
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
