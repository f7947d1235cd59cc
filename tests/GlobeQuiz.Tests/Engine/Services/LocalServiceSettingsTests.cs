/*
 * Checks how two small text files are read: the service settings, where each bad line is skipped
 * with a warning and its setting keeps the default, and the consent decision, where unknown
 * content counts as no decision. Each test writes the file into a temporary folder, loads it and
 * compares the values. The decision test then stores a choice and reads it back through a new
 * instance.
 */
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Services.Ads;
using GlobeQuiz.Engine.Services.Consent;

namespace GlobeQuiz.Tests.Engine.Services;

public class LocalServiceSettingsTests
{
    [Fact]
    public void The_settings_file_sets_what_it_understands_and_names_each_line_it_skips()
    {
        using var folder = new TempFolder();
        File.WriteAllLines(folder.File(LocalServiceSettings.FileName),
        [
            "# a comment",
            "consent_region = true",
            "ad_load_delay = 1.5",
            "rewarded_countdown = 3",
            "offline = maybe",
            "interstitial_close_delay = -1",
            "ad_show_fails",
            "volume = 3",
        ]);
        var log = new Logger { Capture = true, Output = null };
        var s = LocalServiceSettings.Load(folder.File(LocalServiceSettings.FileName), log);
        Assert.True(s.ConsentRegion);
        Assert.Equal(1.5, s.AdLoadDelay);
        Assert.Equal(3, s.RewardedCountdown);
        Assert.False(s.Offline);
        // A negative delay is refused, so the default of 2 stays.
        Assert.Equal(2, s.InterstitialCloseDelay);
        Assert.False(s.AdShowFails);
        var warnings = log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToArray();
        Assert.Equal(4, warnings.Length);
        Assert.Contains(warnings, m => m.Contains("line 5") && m.Contains("'maybe'"));
        Assert.Contains(warnings, m => m.Contains("line 8") && m.Contains("unknown setting 'volume'"));
    }

    [Theory]
    [InlineData("decision=consent\n", ConsentChoice.Consent)]
    [InlineData("decision=do-not-consent", ConsentChoice.DoNotConsent)]
    [InlineData("decision=perhaps", null)]
    [InlineData("", null)]
    public void The_decision_file_reads_a_decision_and_takes_anything_else_as_none(string text, ConsentChoice? expected)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(ConsentDecisionFile.FileName), text);
        var file = new ConsentDecisionFile(folder.File(ConsentDecisionFile.FileName), new Logger { Output = null });
        Assert.Equal(expected, file.Decision);
        // Storing has to work whatever the file held before, unreadable text included.
        file.Store(ConsentChoice.Consent);
        Assert.Equal(ConsentChoice.Consent, new ConsentDecisionFile(folder.File(ConsentDecisionFile.FileName), new Logger { Output = null }).Decision);
        // The decision file must be the only one left, so the write may leave no temporary file.
        Assert.Equal([ConsentDecisionFile.FileName], folder.Names());
    }
}
