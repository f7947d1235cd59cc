using System.Runtime.InteropServices;

namespace GlobeQuiz.Desktop.Platform;

/// <summary>
/// Opening a window without a reachable display kills the process inside the native library, so the head asks X
/// itself first.
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>Null when a display can be opened, else why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return "DISPLAY is not set";
        try
        {
            var display = XOpenDisplay(null);
            if (display == IntPtr.Zero) return $"cannot open display '{name}'";
            XCloseDisplay(display);
            return null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 client library (libX11) is not installed";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
