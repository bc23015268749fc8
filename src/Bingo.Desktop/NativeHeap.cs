using System.Runtime.InteropServices;

namespace Bingo.Desktop;

/// <summary>
/// Has the C library give large blocks, such as the pictures drawn at the window's size, back to the system as soon as
/// they are freed. By default it learns to keep them, and a few scene changes leave tens of megabytes that nothing uses.
/// </summary>
internal static partial class NativeHeap
{
    // The C library's own number for the setting.
    private const int MmapThresholdOption = -3;
    private const int LargeBlockBytes = 256 << 10;

    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = mallopt(MmapThresholdOption, LargeBlockBytes);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without the setting keeps its own ways.
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int option, int value);
}
