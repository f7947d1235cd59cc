using System.Runtime.InteropServices;

namespace GlobeQuiz.Desktop.Platform;

/// <summary>
/// Under a file-size limit the kernel kills a process whose write passes it (SIGXFSZ). Ignored, the write fails with
/// an error instead, which the save store reports and survives.
/// </summary>
public static partial class FileSizeSignal
{
    private const int SigXfsz = 25;
    private static readonly IntPtr SigIgn = 1;

    public static void Ignore()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        try
        {
            SetHandler(SigXfsz, SigIgn);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // Nothing to ignore it with: a write past a limit then ends the run, as it would anyway.
        }
    }

    [LibraryImport("libc", EntryPoint = "signal")]
    private static partial IntPtr SetHandler(int signal, IntPtr handler);
}
