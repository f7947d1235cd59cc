/*
 * Checks the Linux desktop entry file in two stages. The test first reads its Categories line and
 * compares it with a list of main categories, then runs desktop-file-validate on the file if that
 * program is found on the PATH.
 */
using System.Diagnostics;

namespace GlobeQuiz.Tests.Content;

public class DesktopEntryTests
{
    private static string EntryPath => Path.Combine(ContentAssets.Root, "..", "src", "GlobeQuiz.Desktop", "globequiz.desktop");

    [Fact]
    public async Task The_desktop_entry_has_one_main_category_and_passes_the_validator_without_a_remark()
    {
        var lines = File.ReadAllLines(EntryPath);
        var categories = Assert.Single(lines, l => l.StartsWith("Categories=", StringComparison.Ordinal))["Categories=".Length..]
            .Split(';', StringSplitOptions.RemoveEmptyEntries);
        string[] main = ["AudioVideo", "Audio", "Video", "Development", "Education", "Game", "Graphics", "Network", "Office", "Science", "Settings", "System", "Utility"];
        // Other categories may stand beside Game, as long as they are not in the main list.
        Assert.Equal(["Game"], categories.Where(main.Contains));

        // CI installs the validator; elsewhere the check above stands alone.
        var validator = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(d => Path.Combine(d, "desktop-file-validate")).FirstOrDefault(File.Exists);
        if (validator is null) return;
        var info = new ProcessStartInfo(validator, [EntryPath]) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var p = Process.Start(info)!;
        // Starts draining standard output before waiting for standard error, so the validator
        // cannot block on a full pipe.
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = await p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(30_000));
        // A remark fails the test even when the exit code is 0.
        Assert.Equal("", (await output + errors).Trim());
        Assert.Equal(0, p.ExitCode);
    }
}
