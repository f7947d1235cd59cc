using System.Diagnostics;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Services;

namespace GlobeQuiz.Desktop.Services;

/// <summary>
/// Opens a page in the desktop's browser through <c>xdg-open</c>, started directly with the address as its one
/// argument (never through a shell), and only for an https address.
/// </summary>
public sealed class ProcessPageOpener(Logger log) : IPageOpener
{
    public const string Opener = "xdg-open";

    public bool Open(string address)
    {
        if (!PageAddress.IsSafe(address))
        {
            log.Warning("A page opening was refused: the address is not a plain https address.");
            return false;
        }
        var start = new ProcessStartInfo(Opener) { UseShellExecute = false, RedirectStandardOutput = false };
        start.ArgumentList.Add(address);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warning($"The page {address} could not be opened ({ex.Message}).");
            return false;
        }
    }
}
