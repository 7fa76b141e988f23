using System.Runtime.InteropServices;

namespace Host.Raylib.Window;

/// <summary>
/// Hands the C heap's free pages back to the system once the last scene's GPU copies are freed and
/// the next scene's are uploaded. glibc keeps freed blocks for reuse, so without it resident memory
/// climbs with each level's meshes and textures (the software GL driver keeps them in the C heap
/// too). It runs on a pool thread, since the walk can take milliseconds; glibc's heap locks itself.
/// </summary>
internal static partial class NativeHeap
{
    public static void TrimSoon()
    {
        if (!OperatingSystem.IsLinux()) return;
        ThreadPool.UnsafeQueueUserWorkItem(static _ =>
        {
            try { _ = MallocTrim(0); }
            catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { }
        }, null);
    }

    // Not in every C library (musl has none); then memory is simply not trimmed.
    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
