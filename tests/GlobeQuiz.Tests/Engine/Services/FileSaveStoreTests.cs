/*
 * Checks FileSaveStore on a real folder: that values survive a restart, and that failed writes,
 * damaged files, foreign objects and a second copy of the game do not cost the player progress.
 * Opening a store stands for a start of the game and disposing it for the end. A store must be
 * disposed before the next one opens, because it holds a lock on the folder. Setting a value
 * writes save.dat at once and keeps the previous content in save.dat.bak. Many tests damage one of
 * these files between two stores, then look at the values, the files kept aside and the log.
 */
using System.Text;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Services;

namespace GlobeQuiz.Tests.Engine.Services;

public sealed class FileSaveStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no folder or log is shared between cases.
    /// </summary>
    private readonly TempFolder _dir = new();
    /// <summary>
    /// One log serves every store a test opens through Open, so counts of entries run on across
    /// restarts.
    /// </summary>
    private readonly Logger _log = new() { Capture = true, Output = null };

    public void Dispose() => _dir.Dispose();

    private FileSaveStore Open() => new(_dir.Path, _log);

    private string SavePath => _dir.File("save.dat");

    /// <summary>
    /// The query runs afresh at each use, so it also sees errors logged after an earlier look.
    /// </summary>
    private IEnumerable<LogEntry> Errors => _log.Entries.Where(e => e.Level == LogLevel.Error);

    [Fact]
    public void Every_type_survives_a_restart_and_a_value_of_another_type_counts_as_absent()
    {
        var grid = new int[3, 4];
        // The formula gives negative cells too: the first row is 0, −1, −2, −3.
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 4; c++) grid[r, c] = r * 10 - c;
        // Tabs separate the fields of a line and line breaks end it, so this key can only survive
        // if the store escapes them, and the backslash as well.
        const string oddKey = "tab\there\nnew line \\ 日本";

        using (var store = Open())
        {
            store.SetInt("exp", -120);
            store.SetInt(oddKey, int.MinValue);
            store.SetIntArray("speeds", [50, 50, 1, int.MaxValue, 0]);
            store.SetIntArray("none", []);
            store.SetIntArray2D("grid", grid);
            // No cell is there to show the shape, so the dimensions themselves have to be stored.
            store.SetIntArray2D("rows-without-cells", new int[2, 0]);
        }
        Assert.Contains("exp\tint\t-120\n", File.ReadAllText(SavePath));

        using var reopened = Open();
        Assert.True(reopened.TryGetInt("exp", out int exp));
        Assert.Equal(-120, exp);
        Assert.True(reopened.TryGetInt(oddKey, out int odd));
        Assert.Equal(int.MinValue, odd);
        Assert.True(reopened.TryGetIntArray("speeds", out var speeds));
        Assert.Equal([50, 50, 1, int.MaxValue, 0], speeds);
        Assert.True(reopened.TryGetIntArray("none", out var none));
        Assert.Empty(none);
        Assert.True(reopened.TryGetIntArray2D("grid", out var g));
        Assert.Equal(grid, g);
        Assert.Equal((3, 4), (g.GetLength(0), g.GetLength(1)));
        Assert.True(reopened.TryGetIntArray2D("rows-without-cells", out var empty2D));
        Assert.Equal((2, 0), (empty2D.GetLength(0), empty2D.GetLength(1)));
        // An int can be read as a float, but an array cannot: further down, GetFloat gives 0 for
        // the grid.
        Assert.Equal(-120f, reopened.GetFloat("exp"));

        // Wrong type: the key exists but no typed read finds it.
        Assert.True(reopened.HasKey("speeds"));
        Assert.False(reopened.TryGetInt("speeds", out _));
        Assert.False(reopened.TryGetIntArray2D("speeds", out _));
        Assert.False(reopened.TryGetIntArray("grid", out _));
        Assert.False(reopened.TryGetIntArray("exp", out _));
        Assert.Equal(0f, reopened.GetFloat("grid"));
        Assert.False(reopened.HasKey("missing"));

        // Reads hand out copies: changing one never changes the store.
        speeds[0] = 7;
        g[0, 0] = 7;
        Assert.True(reopened.TryGetIntArray("speeds", out var again) && again[0] == 50);
        Assert.True(reopened.TryGetIntArray2D("grid", out var again2D) && again2D[0, 0] == 0);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Deleting_a_key_is_stored_too()
    {
        using (var store = Open())
        {
            store.SetInt("a", 1);
            store.SetInt("b", 2);
            store.DeleteKey("a");
        }
        using var reopened = Open();
        Assert.False(reopened.HasKey("a"));
        Assert.True(reopened.HasKey("b"));
    }

    [Theory]
    [InlineData("disk full")]
    [InlineData("backup blocked")]
    public void A_failing_write_leaves_the_old_file_as_it_was_and_no_temporary_file(string fault)
    {
        var store = Open();
        store.SetInt("exp", 1);
        // The second write creates the backup, which the "backup blocked" case then replaces with
        // a folder.
        store.SetInt("exp", 2);
        var before = File.ReadAllBytes(SavePath);

        if (fault == "disk full") store.SimulatedFreeBytes = 10;
        else
        {
            // The replace step cannot make the backup when a folder stands in its place.
            File.Delete(SavePath + ".bak");
            // The inner folder keeps the blocking one from being empty, so it cannot simply be
            // removed as an empty folder.
            Directory.CreateDirectory(Path.Combine(SavePath + ".bak", "x"));
        }
        store.SetInt("exp", 3);
        store.SetIntArray("speeds", [1, 2]);

        Assert.Equal(before, File.ReadAllBytes(SavePath));
        Assert.False(File.Exists(SavePath + ".tmp"));
        // Two writes failed, but the trouble is reported once. The values stay readable in memory
        // all the while.
        Assert.Single(Errors);
        Assert.True(store.TryGetInt("exp", out int inMemory) && inMemory == 3);

        // Once writing works again, the next store brings every value to disk.
        store.SimulatedFreeBytes = null;
        if (Directory.Exists(SavePath + ".bak")) Directory.Delete(SavePath + ".bak", recursive: true);
        // A write stores the whole content, so setting an unrelated key also brings the earlier
        // "exp" and "speeds" to disk.
        store.SetInt("other", 0);
        store.Dispose();
        using var reopened = Open();
        Assert.True(reopened.TryGetInt("exp", out int exp) && exp == 3);
        Assert.True(reopened.TryGetIntArray("speeds", out var speeds) && speeds.Length == 2);
    }

    [Fact]
    public void Values_no_write_could_keep_are_named_as_lost_when_the_store_closes()
    {
        var store = Open();
        store.SetInt("exp", 1);
        store.SimulatedFreeBytes = 10;
        store.SetInt("exp", 2);
        store.SetInt("exp", 3);
        Assert.Single(Errors);

        // The disk is still full here, so closing cannot save the value 3 either, and the file
        // keeps the 1 from before.
        store.Dispose();
        // The first error promised a later write; the last word says that none came.
        Assert.Equal(2, Errors.Count());
        Assert.Contains("lost", Errors.Last().Message);
        using var reopened = Open();
        Assert.True(reopened.TryGetInt("exp", out int exp) && exp == 1);
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_and_progress_comes_from_the_backup()
    {
        using (var store = Open())
        {
            store.SetInt("exp", 100);
            store.SetInt("exp", 200); // save.dat.bak now holds 100
        }
        var damaged = Encoding.UTF8.GetBytes("this is not a save file");
        File.WriteAllBytes(SavePath, damaged);

        using (var store = Open())
        {
            Assert.True(store.TryGetInt("exp", out int exp));
            Assert.Equal(100, exp);
        }
        // Using the backup is one event with one error, which names the backup as the source.
        var error = Assert.Single(Errors);
        Assert.Contains("backup", error.Message);
        var aside = Directory.GetFiles(_dir.Path, "save.dat.corrupt-*");
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(aside)));

        // The restored progress is written back at once: the next start finds save.dat and says nothing.
        Assert.Equal(File.ReadAllBytes(SavePath + ".bak"), File.ReadAllBytes(SavePath));
        using (var store = Open()) Assert.True(store.TryGetInt("exp", out int exp) && exp == 100);
        // The count has not grown since the restore, so the second start was silent.
        Assert.Single(Errors);

        using (var store = Open()) store.SetInt("exp", 150);
        using (var store = Open()) Assert.True(store.TryGetInt("exp", out int exp) && exp == 150);
        // Later saves must neither replace the damaged file kept aside nor add another one.
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(Directory.GetFiles(_dir.Path, "save.dat.corrupt-*"))));
    }

    [Fact]
    public void When_the_backup_is_damaged_too_both_are_kept_and_the_store_starts_empty()
    {
        using (var store = Open())
        {
            store.SetInt("exp", 1);
            store.SetInt("exp", 2);
        }
        File.WriteAllText(SavePath, "garbage one");
        File.WriteAllText(SavePath + ".bak", "garbage two");

        using (var store = Open())
        {
            Assert.False(store.HasKey("exp"));
            store.SetInt("exp", 5);
        }

        // Two damaged files give one error, and each is kept under its own name with its content
        // unchanged.
        Assert.Single(Errors);
        Assert.Equal("garbage one", File.ReadAllText(Assert.Single(Directory.GetFiles(_dir.Path, "save.dat.corrupt-*"))));
        Assert.Equal("garbage two", File.ReadAllText(Assert.Single(Directory.GetFiles(_dir.Path, "save.dat.bak.corrupt-*"))));
    }

    [Theory]
    [InlineData("no end line")]
    [InlineData("cut mid-line")]
    [InlineData("last line break missing")]
    [InlineData("a digit changed")]
    [InlineData("empty")]
    public void A_truncated_or_altered_file_is_never_read_as_progress(string damage)
    {
        using (var store = Open())
        {
            store.SetInt("exp", 12345);
            store.SetIntArray2D("trophies", new int[10, 50]);
        }
        var good = File.ReadAllBytes(SavePath);
        // With the backup in place the store would fall back to it and "exp" would be found;
        // without it, damage has to leave the store empty.
        File.Delete(SavePath + ".bak");
        // The search starts before the final line break, so it finds the one that ends the line
        // above the end line. For "a\nend\n" it finds index 1, and the end line starts at 2.
        int endLine = Array.LastIndexOf(good, (byte)'\n', good.Length - 2) + 1;
        // A cut is visible from the shape of the file, but the changed digit keeps every line well
        // formed and the length the same, so only the checksum can give it away.
        var bad = damage switch
        {
            "no end line" => good[..endLine],
            "cut mid-line" => good[..(endLine / 2)],
            "last line break missing" => good[..^1],
            "a digit changed" => Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(good).Replace("12345", "12346")),
            _ => [],
        };
        File.WriteAllBytes(SavePath, bad);

        using var reopened = Open();
        Assert.False(reopened.HasKey("exp"));
        Assert.Single(Errors);
        Assert.Equal(bad, File.ReadAllBytes(Assert.Single(Directory.GetFiles(_dir.Path, "save.dat.corrupt-*"))));
    }

    /// <summary>
    /// Each row claims a size that its values do not fill: two rows of 2147483647 columns with one
    /// value each, a million empty rows said to hold 1000 columns, no rows but a huge column count,
    /// and one cell with two values.
    /// </summary>
    [Theory]
    [InlineData("2x2147483647", "1;1")]
    [InlineData("1000000x1000", "many")]
    [InlineData("0x2147483647", "")]
    [InlineData("1x1", "1,2")]
    public void A_checksummed_file_whose_table_claims_other_dimensions_is_damaged_and_nothing_that_size_is_made(string dims, string rows)
    {
        // A hand edit with the checksum recomputed: the claimed size must not be trusted before the values are there.
        if (rows == "many") rows = new string(';', 1000000 - 1);
        var body = Encoding.UTF8.GetBytes($"globequiz-save\t1\ngrid\tint[,]\t{dims}\t{rows}\n");
        // The end line holds the number of records, here 1, and the SHA-256 of everything before
        // it. Both are right, so the store must find the fault in the table itself.
        var end = Encoding.UTF8.GetBytes($"end\t1\t{Convert.ToHexStringLower(Sha256.HashData(body))}\n");
        File.WriteAllBytes(SavePath, [.. body, .. end]);

        // This counter never goes down, so memory that was already collected counts as well. The
        // limit is 256 MiB, while 1000000 × 1000 ints would need about 4 GB.
        long before = GC.GetTotalAllocatedBytes(precise: true);
        using (var store = Open())
        {
            Assert.False(store.HasKey("grid"));
            Assert.True(store.CanWrite);
        }
        Assert.True(GC.GetTotalAllocatedBytes(precise: true) - before < 256L << 20);
        Assert.Contains("line 2", Assert.Single(Errors).Message);
        Assert.Single(Directory.GetFiles(_dir.Path, "save.dat.corrupt-*"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_of_a_newer_format_is_left_in_place_and_this_run_does_not_write(bool withOlderBackup)
    {
        if (withOlderBackup)
            using (var store = Open())
            {
                store.SetInt("exp", 1);
                store.SetInt("exp", 2);
            }
        // A later version of the game may read it; moving it aside and starting afresh would lose it for that version.
        var newer = Encoding.UTF8.GetBytes("globequiz-save\t2\nsomething\tnew\nend\n");
        File.WriteAllBytes(SavePath, newer);

        using (var store = Open())
        {
            Assert.False(store.CanWrite);
            // With a backup the older value 1 is still offered for reading; without one nothing is
            // found.
            Assert.Equal(withOlderBackup, store.TryGetInt("exp", out int exp) && exp == 1);
            // Setting a value does not throw when the store cannot write; the file must simply
            // stay as it is.
            store.SetInt("exp", 5);
        }
        Assert.Equal(newer, File.ReadAllBytes(SavePath));
        Assert.Empty(Directory.GetFileSystemEntries(_dir.Path, "*.corrupt-*"));
        Assert.Contains("newer", Assert.Single(Errors).Message);
    }

    [Fact]
    public void The_backup_is_a_separate_copy_of_the_previous_file_and_leftover_temporary_files_go_at_start()
    {
        using (var store = Open())
        {
            store.SetInt("exp", 1);
            // The first save has no earlier file to copy, so a backup appears only with the
            // second.
            Assert.False(File.Exists(SavePath + ".bak"));
            store.SetInt("exp", 2);
            store.SetInt("exp", 3);
        }
        var previous = File.ReadAllBytes(SavePath + ".bak");
        // Of the three saves, save.dat holds 3 and the backup the one before it, 2.
        Assert.Equal(2, (int)SaveFileFormat.Read(previous)["exp"]);

        // Changing save.dat in place must not change the backup (a link would).
        using (var fs = new FileStream(SavePath, FileMode.Open, FileAccess.Write)) fs.WriteByte((byte)'X');
        Assert.Equal(previous, File.ReadAllBytes(SavePath + ".bak"));

        File.WriteAllText(SavePath + ".tmp", "half");
        File.WriteAllText(SavePath + ".bak.tmp", "half");
        using (var store = Open())
        {
            // save.dat was damaged by the byte above: the backup is used and written back.
            Assert.True(store.TryGetInt("exp", out int exp) && exp == 2);
        }
        Assert.DoesNotContain(_dir.Names(), n => n.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("save.dat.tmp")]
    [InlineData("save.dat.bak.tmp")]
    public void A_folder_where_an_older_temporary_file_belonged_does_not_stop_saving(string name)
    {
        // The folder holds another one, so it is not empty and stands for something a person made.
        Directory.CreateDirectory(Path.Combine(_dir.File(name), "x"));
        using (var store = Open())
        {
            store.SetInt("exp", 1);
            store.SetInt("exp", 2);
        }
        Assert.Empty(Errors);
        using var reopened = Open();
        Assert.True(reopened.TryGetInt("exp", out int exp) && exp == 2);
        Assert.True(File.Exists(SavePath + ".bak"));
        // Only our own leftovers are removed: a folder someone made stays.
        Assert.True(Directory.Exists(_dir.File(name)));
    }

    [Fact]
    public void A_leftover_temporary_file_of_a_killed_write_goes_at_start_and_other_files_stay()
    {
        using (var store = Open()) store.SetInt("exp", 1);
        // Leftovers carry a random part between the file name and ".tmp". Those of the save and of
        // the device id go; notes.tmp does not have that form and stays.
        File.WriteAllText(_dir.File("save.dat.0123456789abcdef.tmp"), "half");
        File.WriteAllText(_dir.File("device-id.fedcba9876543210.tmp"), "half");
        File.WriteAllText(_dir.File("notes.tmp"), "mine");
        // Opening and closing is enough, since the clean-up happens at the start.
        using (Open())
        {
        }
        // No backup is listed, as there was one save only. The lock file stays behind after the
        // store is disposed.
        Assert.Equal(["notes.tmp", "save.dat", "save.lock"], _dir.Names());
    }

    [Theory]
    [InlineData("save.dat")]
    [InlineData("save.dat.bak")]
    public async Task A_fifo_or_a_huge_file_in_place_of_a_save_is_moved_aside_without_waiting(string name)
    {
        using (var store = Open())
        {
            store.SetInt("exp", 1);
            store.SetInt("exp", 2);
        }
        var path = _dir.File(name);
        // Without save.dat the backup is what gets read.
        if (name == "save.dat.bak") File.Delete(SavePath);
        File.Delete(path);
        // Reading /dev/zero never reaches an end, so the store has to look at the kind of file
        // first. On Windows a file one byte over the limit takes its place.
        if (!OperatingSystem.IsWindows()) File.CreateSymbolicLink(path, "/dev/zero");
        else File.WriteAllBytes(path, new byte[FileSaveStore.MaxFileBytes + 1]);
        // Opening runs on another thread with a limit of ten seconds, so a store that blocks fails
        // the test instead of hanging the run.
        using (var store = await Task.Run(Open).WaitAsync(TimeSpan.FromSeconds(10)))
        {
            Assert.True(store.CanWrite);
            // With save.dat replaced, the backup still gives 1. With the backup replaced, save.dat
            // is gone too and nothing is left to read.
            Assert.Equal(name == "save.dat", store.TryGetInt("exp", out int exp) && exp == 1);
        }
        Assert.Contains(OperatingSystem.IsWindows() ? "more than the" : "not a regular file", Assert.Single(Errors).Message);
        Assert.Single(Directory.GetFileSystemEntries(_dir.Path, name + ".corrupt-*"));

        if (OperatingSystem.IsWindows()) return;
        foreach (var kind in new[] { "fifo", "socket" })
        {
            // The start before may have written a new file under this name; File.Delete does
            // nothing if there is none.
            File.Delete(path);
            HostileFileTests.Plant(path, kind);
            using (var store = await Task.Run(Open).WaitAsync(TimeSpan.FromSeconds(10))) Assert.True(store.CanWrite, kind);
            Assert.Contains("not a regular file", Errors.Last().Message);
        }
    }

    [Theory]
    [InlineData("save.dat")]
    [InlineData("save.dat.bak")]
    public void A_folder_in_place_of_a_save_file_is_kept_aside_whole_and_saving_goes_on(string name)
    {
        using (var store = Open())
        {
            store.SetInt("exp", 1);
            store.SetInt("exp", 2);
        }
        var path = _dir.File(name);
        // The name must be free before a folder can be made there.
        File.Delete(path);
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "inside"), "mine");

        using (var store = Open())
        {
            Assert.True(store.CanWrite);
            store.SetInt("exp", 3);
        }
        using (var store = Open()) Assert.True(store.TryGetInt("exp", out int exp) && exp == 3);
        // The count covers both starts, so the one after the folder was moved has nothing left to
        // report.
        Assert.Single(_log.Entries, e => e.Level >= LogLevel.Warning);
        var aside = Assert.Single(Directory.GetDirectories(_dir.Path, name + ".corrupt-*"));
        Assert.Equal("mine", File.ReadAllText(Path.Combine(aside, "inside")));
    }

    [Fact]
    public void A_start_after_a_damaged_file_was_kept_aside_does_not_pass_for_a_first_launch()
    {
        File.WriteAllText(SavePath, "damaged");
        // This start moves the damaged file aside and ends without saving a value.
        Open().Dispose();
        Assert.Single(Errors);

        // Killed before anything was saved: neither file is there, only the damaged one kept aside.
        using var store = Open();
        var warning = Assert.Single(_log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains("save.dat.corrupt-", warning.Message);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_refused_with_its_reason()
    {
        // A folder cannot be made below a plain file, so creating "plain/sub" must fail.
        File.WriteAllText(_dir.File("plain"), "");
        var ex = Assert.Throws<SaveFolderUnusableException>(() => new FileSaveStore(_dir.File("plain/sub"), _log));
        Assert.Contains("plain", ex.Message);
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int Mkfifo(string path, int mode);

    [Fact]
    public void A_second_store_on_the_folder_is_refused_until_the_first_is_disposed()
    {
        var first = Open();
        // Both stores live in one process, so the lock must also hold between two stores of the
        // same process.
        var refused = Assert.Throws<SaveFolderLockedException>(() => Open());
        Assert.Contains(_dir.Path, refused.Message);
        Assert.Contains("Another copy of GlobeQuiz", refused.Message);

        first.Dispose();
        using var second = Open();
        second.SetInt("exp", 1);
        Assert.True(second.CanWrite);
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("socket")]
    public void A_lock_name_that_cannot_be_opened_is_moved_aside_so_saving_still_works_and_still_excludes(string kind)
    {
        // The checks run on Linux alone; elsewhere the test returns at once and counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        var path = _dir.File(FileSaveStore.LockFileName);
        HostileFileTests.Plant(path, kind);
        using (var store = Open())
        {
            Assert.True(store.CanWrite);
            store.SetInt("exp", 1);
            // Moving the blocking object aside must not cost the protection: the new lock file
            // still keeps a second store out.
            Assert.Throws<SaveFolderLockedException>(() => Open());
        }
        Assert.Contains(FileSaveStore.LockFileName, Assert.Single(_log.Entries, e => e.Level >= LogLevel.Warning).Message);
        Assert.Single(Directory.GetFileSystemEntries(_dir.Path, FileSaveStore.LockFileName + ".corrupt-*"));
        using var reopened = Open();
        Assert.True(reopened.TryGetInt("exp", out int exp) && exp == 1);
    }

    [Fact]
    public void A_missing_folder_is_created()
    {
        var nested = Path.Combine(_dir.Path, "a", "b");
        using (var store = new FileSaveStore(nested, _log)) store.SetInt("x", 1);
        Assert.True(File.Exists(Path.Combine(nested, "save.dat")));
    }

    /// <summary>
    /// A relative XDG_DATA_HOME is treated like an unset or empty one, and the folder then falls
    /// back to .local/share below the home folder.
    /// </summary>
    [Theory]
    [InlineData("/data/home", "/data/home/globequiz")]
    [InlineData(null, "/home/u/.local/share/globequiz")]
    [InlineData("", "/home/u/.local/share/globequiz")]
    [InlineData("relative/data", "/home/u/.local/share/globequiz")]
    [InlineData("./data", "/home/u/.local/share/globequiz")]
    public void The_default_folder_follows_XDG_DATA_HOME_only_when_it_is_absolute(string? xdg, string expected) =>
        Assert.Equal(expected, FileSaveStore.DefaultFolder("globequiz", xdg, "/home/u"));

    /// <summary>
    /// With no XDG_DATA_HOME, a home that is missing, empty or relative gives null rather than a
    /// path that depends on the working directory.
    /// </summary>
    [Theory]
    [InlineData("nowhere")]
    [InlineData("")]
    [InlineData(null)]
    public void Without_an_absolute_home_or_data_folder_there_is_no_default_folder(string? home) =>
        Assert.Null(FileSaveStore.DefaultFolder("globequiz", null, home));
}
