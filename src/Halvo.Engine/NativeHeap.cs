using System.Runtime.InteropServices;

namespace Halvo.Engine;

/// <summary>The C library's heap, where the graphics driver and the toolkit keep their pictures.</summary>
public static class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MappingThreshold = -3;

    /// <summary>
    /// Makes freed pictures go back to the system. Left alone, glibc learns to put ever larger blocks among the small ones, where
    /// the holes that they leave add some 40 MB over a long visit.
    /// </summary>
    public static unsafe void KeepPicturesApart()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out var libc) || !NativeLibrary.TryGetExport(libc, "mallopt", out var export))
            return;

        var setOption = (delegate* unmanaged<int, int, int>)export;
        setOption(MappingThreshold, 128 << 10);

        // What a frame needs for a moment stays at hand for the next.
        setOption(TrimThreshold, 2 << 20);
    }
}
