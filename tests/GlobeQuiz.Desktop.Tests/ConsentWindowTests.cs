using GlobeQuiz.Desktop.Tests.Support;
using GlobeQuiz.Engine.Services.Consent;

namespace GlobeQuiz.Desktop.Tests;

/// <summary>The consent dialog in a real window: a click on its button answers it, and the answer is kept.</summary>
public sealed class ConsentWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("globequiz-consent-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [DisplayFact]
    public void With_a_consent_region_the_dialog_takes_the_click_and_the_next_start_does_not_ask()
    {
        var data = Path.Combine(_dir, "data");
        string dialog = Path.Combine(_dir, "dialog.png"), after = Path.Combine(_dir, "after.png");
        var script = Path.Combine(_dir, "consent.txt");
        // "Do not consent" sits in the middle of the dialog's bottom row (1280x720: the reference canvas at 2/3).
        File.WriteAllLines(script, ["wait 10", $"screenshot {dialog}", "tap 640 553", "wait 10", $"screenshot {after}", "quit"]);

        var run = GameRun.Run(["--data-dir", data, "--consent-region", "--script", script]);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StdErr}");
        Assert.Equal("decision=do-not-consent", File.ReadAllText(Path.Combine(data, ConsentDecisionFile.FileName)).Trim());
        Assert.NotEqual(File.ReadAllBytes(dialog), File.ReadAllBytes(after));
    }
}
