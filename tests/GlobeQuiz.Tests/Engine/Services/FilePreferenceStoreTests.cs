/*
 * Checks that FilePreferenceStore reads key=value lines from preferences.txt, skips bad ones with
 * a warning and takes a missing file for an empty store.
 */
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Services;

namespace GlobeQuiz.Tests.Engine.Services;

public sealed class FilePreferenceStoreTests
{
    [Fact]
    public void Reads_key_value_lines_and_skips_a_malformed_one_with_a_warning()
    {
        using var dir = new TempFolder();
        var log = new Logger { Capture = true, Output = null };
        File.WriteAllText(dir.File("preferences.txt"), "# older settings\r\nlanguage=日本語\r\n\r\nbroken line\r\nurl=a=b\r\n=no key\r\n");

        var prefs = new FilePreferenceStore(dir.Path, log);

        Assert.True(prefs.HasKey("language"));
        Assert.Equal("日本語", prefs.GetString("language"));
        // The first equals sign ends the key; later ones belong to the value.
        Assert.Equal("a=b", prefs.GetString("url"));
        Assert.False(prefs.HasKey("broken line"));
        Assert.Equal("", prefs.GetString("missing"));
        // Comment and blank lines count towards the line number, so the bad lines are 4 and 6. An
        // unexpected message stays whole and shows up in the failure.
        Assert.Equal(["line 4", "line 6"], log.Entries.Select(e => e.Message.Contains("line 4") ? "line 4" : e.Message.Contains("line 6") ? "line 6" : e.Message));
    }

    [Fact]
    public void A_missing_file_is_an_empty_store()
    {
        using var dir = new TempFolder();
        var log = new Logger { Capture = true, Output = null };
        Assert.False(new FilePreferenceStore(dir.Path, log).HasKey("language"));
        Assert.Empty(log.Entries);
    }
}
