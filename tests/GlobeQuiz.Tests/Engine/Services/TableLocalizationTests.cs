/*
 * Runs TableLocalization against a small tree of string tables and checks the order of locales,
 * the parsing, the fallback to English, the change event and which tables stay in memory. The
 * constructor writes the tree, and Create then builds the object under test over it with the
 * shared logger and language order. Many checks count or search the captured warnings, so the line
 * numbers and faults in the tables are part of what the tests expect.
 */
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.Services;

namespace GlobeQuiz.Tests.Engine.Services;

public sealed class TableLocalizationTests : IDisposable
{
    private readonly TempFolder _assets = new();
    private readonly Logger _log = new() { Capture = true, Output = null };

    public TableLocalizationTests()
    {
        Write("strings/en/game.tsv",
            "# English\n" +
            "language.name\tEnglish\n" +
            "title\tGlobe Quiz\n" +
            "only.english\tEnglish only\n" +
            "escapes\tone\\ntwo\\tthree \\\\n C:\\path\n" +
            "no tab on this line\n" +
            "title\tSecond title\n");
        // Uses CRLF line ends, so a carriage return left on a value would break the comparisons
        // with the Japanese texts.
        Write("strings/ja/game.tsv", "language.name\t日本語\r\ntitle\t地球クイズ\r\n");
        // Repeats a key from game.tsv in the same locale, to test duplicates across files.
        Write("strings/ja/more.tsv", "title\tもう一つ\n");
        // Has no language.name entry, so the locale's code has to serve as its native name.
        Write("strings/fr/game.tsv", "title\tQuiz du globe\n");
        Write("strings/xx/game.tsv", "title\tXX\n");
        // A folder without any .tsv file, which must not become a locale.
        Write("strings/de/readme.txt", "not a table\n");
    }

    public void Dispose() => _assets.Dispose();

    private void Write(string path, string text)
    {
        var full = Path.Combine(_assets.Path, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    // The order the game passes in: its languages first, then any other folder by code.
    private static readonly string[] Order = ["en", "ja", "zh-Hans", "fr"];

    private TableLocalization Create(string? startup = null) =>
        new(new ResourceStore(_assets.Path, _log), _log, startup, Order);

    private string[] Warnings => _log.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message).ToArray();

    private static string Text(TableLocalization l, string key) => l.GetString(TableLocalization.GameTable, key);

    [Fact]
    public void Loads_every_locale_folder_in_the_language_order_with_native_names()
    {
        var l = Create();
        Assert.True(l.WaitUntilReady());
        Assert.True(l.IsDone);
        // zh-Hans is in the order but has no folder, so it is left out; xx has a folder but no
        // place in the order, so it comes last.
        Assert.Equal(["en", "ja", "fr", "xx"], l.AvailableLocales.Select(x => x.Code));
        Assert.Equal(["English", "日本語", "fr", "xx"], l.AvailableLocales.Select(x => x.NativeName));
        Assert.Equal("en", l.SelectedLocale!.Code);
        // In the file, \n and \t become a line feed and a tab, and a double backslash becomes one,
        // so the n after it stays a letter. The unknown escape \p in C:\path is kept as written.
        Assert.Equal("one\ntwo\tthree \\n C:\\path", Text(l, "escapes"));
    }

    [Fact]
    public void Malformed_lines_and_repeated_keys_are_reported_with_file_and_line_and_the_first_entry_wins()
    {
        var l = Create("ja");
        l.WaitUntilReady();
        Assert.Equal("地球クイズ", Text(l, "title"));
        l.SelectedLocale = l.GetLocale("en");
        Assert.Equal("Globe Quiz", Text(l, "title"));
        Assert.Contains(Warnings, w => w.Contains("strings/en/game.tsv line 6") && w.Contains("skipped"));
        Assert.Contains(Warnings, w => w.Contains("strings/en/game.tsv line 7") && w.Contains("'title'"));
        // A clash between two files names both places, the skipped entry and the one that won.
        Assert.Contains(Warnings, w => w.Contains("strings/ja/more.tsv line 1") && w.Contains("strings/ja/game.tsv line 2"));
    }

    [Fact]
    public void A_missing_entry_falls_back_to_English_and_then_to_the_key_warning_once_per_key_and_locale()
    {
        var l = Create("ja");
        l.WaitUntilReady();
        // Drops the warnings from loading, so the counts below cover lookups only.
        _log.Clear();

        Assert.Equal("English only", Text(l, "only.english"));
        Assert.Equal("English only", Text(l, "only.english"));
        // HasEntry looks at the selected locale alone, so a text that only the English fallback
        // supplies counts as missing.
        Assert.False(l.HasEntry(TableLocalization.GameTable, "only.english"));
        Assert.Equal("nowhere", Text(l, "nowhere"));
        Assert.Equal("nowhere", Text(l, "nowhere"));
        // Four lookups of two keys give two warnings, and HasEntry adds none.
        Assert.Equal(2, Warnings.Length);
        Assert.Contains("'only.english' in 'ja'", Warnings[0]);
        Assert.Contains("'nowhere'", Warnings[1]);

        // The key exists in the game table but not in "Other", so the key itself comes back, with
        // a third warning.
        Assert.Equal("title", l.GetString("Other", "title"));
        Assert.Equal(3, Warnings.Length);
    }

    [Fact]
    public void The_change_event_fires_only_on_a_change_to_an_available_locale()
    {
        var l = Create("fr");
        Assert.Equal("fr", l.SelectedLocale!.Code);
        var changes = new List<string>();
        l.SelectedLocaleChanged += x => changes.Add(x.Code);

        l.SelectedLocale = l.GetLocale("ja");
        // Locales are compared by code, so this is no change: no event and no warning.
        l.SelectedLocale = new Locale("ja", "another name, same code");
        l.SelectedLocale = new Locale("de", "Deutsch"); // a folder without tables
        l.SelectedLocale = null;

        Assert.Equal(["ja"], changes);
        Assert.Equal("ja", l.SelectedLocale!.Code);
        // One refusal for "de" and one for null; both leave the selection alone.
        Assert.Equal(2, Warnings.Count(w => w.Contains("stays 'ja'")));
    }

    [Fact]
    public void Only_the_display_language_and_English_are_held_and_a_language_chosen_again_is_read_again()
    {
        var l = Create("ja");
        Assert.Equal("地球クイズ", Text(l, "title"));
        // Japanese for display and English for the fallback.
        Assert.Equal(2, l.HeldLocales);
        // Marks where the log stands, so that the check after the reload skips the faults told at
        // the start.
        int told = Warnings.Length;
        l.SelectedLocale = l.GetLocale("fr");
        Assert.Equal("Quiz du globe", Text(l, "title"));
        Assert.Equal("English only", Text(l, "only.english"));
        // French has taken the place of Japanese, so the count does not grow with each language
        // visited.
        Assert.Equal(2, l.HeldLocales);
        // Its tables changed since the start: read again, with the new fault told once and English for what is missing.
        File.Delete(Path.Combine(_assets.Path, "strings/ja/more.tsv"));
        File.WriteAllText(Path.Combine(_assets.Path, "strings/ja/game.tsv"), "title\t地球クイズ\nbroken line\n");
        l.SelectedLocale = l.GetLocale("ja");
        Assert.Equal("地球クイズ", Text(l, "title"));
        // The rewritten file never had this key, so the fallback must still work after the reload.
        Assert.Equal("English only", Text(l, "only.english"));
        Assert.Single(Warnings.Skip(told), w => w.Contains("broken line", StringComparison.Ordinal) || w.Contains("line 2", StringComparison.Ordinal));
        l.SelectedLocale = l.GetLocale("en");
        // English is now both display language and fallback, and is held once.
        Assert.Equal(1, l.HeldLocales);
        Assert.Equal("Globe Quiz", Text(l, "title"));
    }

    [Fact]
    public void An_unknown_start_up_code_starts_in_English()
    {
        var l = Create("ko");
        Assert.Equal("en", l.SelectedLocale!.Code);
    }

    [Fact]
    public void Without_a_strings_folder_it_is_not_ready_and_says_so_once()
    {
        using var empty = new TempFolder();
        var l = new TableLocalization(new ResourceStore(empty.Path, _log), _log, "en");
        // Asked twice on purpose: the answer stays false, and the check at the end allows only one
        // error for both calls.
        Assert.False(l.WaitUntilReady());
        Assert.False(l.WaitUntilReady());
        Assert.Empty(l.AvailableLocales);
        Assert.Null(l.SelectedLocale);
        // With no tables at all, a lookup still returns the key and does not throw.
        Assert.Equal("title", Text(l, "title"));
        Assert.Single(_log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("strings/"));
    }
}
