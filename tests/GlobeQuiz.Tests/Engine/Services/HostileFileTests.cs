/*
 * Places FIFOs, device links, oversized files, folders, sockets and symbolic links where settings,
 * consent, device id, preference, asset and lock files belong, then checks how the loaders and
 * SafeFiles.WriteReplacing cope. Plant makes most of these obstacles inside the test's temporary
 * folder, the code under test runs against that folder, and the assertions look at the files left
 * there and at the warnings the logger captured. Reads that could block run on another thread with
 * a time limit, so a hang shows up as a failure. Tests that need Linux file types return early on
 * other systems and count as passed there.
 */
using System.Runtime.InteropServices;
using System.Text;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Engine.Services.Ads;
using GlobeQuiz.Engine.Services.Consent;

namespace GlobeQuiz.Tests.Engine.Services;

/// <summary>
/// What a hostile or unlucky machine puts where the game's files belong: FIFOs, devices, huge files, folders and
/// links. Reads give one warning and the default without blocking; writes replace the name, never what a link points to.
/// </summary>
public sealed class HostileFileTests : IDisposable
{
    /// <summary>
    /// Opening a FIFO that has no writer can block for good and /dev/zero has no end, so a reader
    /// that regresses would hang the run. WaitAsync turns that into a TimeoutException after ten
    /// seconds, though it doesn't stop the stuck thread itself.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// xUnit builds a new instance for each test case, so each theory row gets its own folder and
    /// an empty log. The exact warning counts below rely on that.
    /// </summary>
    private readonly TempFolder _dir = new();
    private readonly Logger _log = new() { Capture = true, Output = null };

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Filtered afresh from the log on each access, so a test sees the entries logged up to that
    /// moment.
    /// </summary>
    private LogEntry[] Warnings => _log.Entries.Where(e => e.Level >= LogLevel.Warning).ToArray();

    /// <summary>
    /// Returns 0 on success and -1 on failure, which is why Plant asserts on the result: without
    /// the FIFO the test would prove nothing.
    /// </summary>
    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int Mkfifo(string path, int mode);

    /// <summary>
    /// The mode carries both the node type and the permissions: 0xC000 marks a socket and 0x1B6 the
    /// access bits. The device number matters only for device nodes, so the socket passes 0.
    /// </summary>
    [DllImport("libc", EntryPoint = "mknod", SetLastError = true)]
    private static extern int Mknod(string path, int mode, ulong device);

    /// <summary>Puts a hostile thing at the path: a FIFO, a link to /dev/zero, a huge sparse file, a folder or a socket.</summary>
    internal static void Plant(string path, string kind)
    {
        // A new kind needs its own case here, since a name without one plants nothing.
        switch (kind)
        {
            case "fifo":
                // 0x1B6 is octal 666, read and write for everyone before the umask, written in hex
                // because C# has no octal literals.
                Assert.Equal(0, Mkfifo(path, 0x1B6));
                break;
            case "zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "huge":
                // 1L << 30 is 1,073,741,824 bytes. SetLength writes no data, so on a file system
                // with sparse files this takes almost no disk space. The result is a regular file,
                // so it exercises the size limit and not the file type check.
                using (var fs = new FileStream(path, FileMode.CreateNew)) fs.SetLength(1L << 30);
                break;
            case "folder":
                // The child makes the folder non-empty, so neither a plain delete nor a rename
                // over it can clear the name.
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "socket":
                // The name of a socket no one listens on: opening it fails outright rather than waiting.
                Assert.Equal(0, Mknod(path, 0xC000 | 0x1B6, 0));
                break;
        }
    }

    public static TheoryData<string, string> SmallFiles()
    {
        // Crosses four file names with five kinds, giving 20 cases.
        var data = new TheoryData<string, string>();
        foreach (var file in new[] { LocalServiceSettings.FileName, ConsentDecisionFile.FileName, EnvironmentDeviceInfo.DeviceIdFileName, FilePreferenceStore.FileName })
            foreach (var kind in new[] { "fifo", "zero", "huge", "folder", "socket" })
                data.Add(file, kind);
        return data;
    }

    [Theory]
    [MemberData(nameof(SmallFiles))]
    public async Task A_small_file_that_is_no_regular_file_of_its_size_gives_one_warning_and_the_default(string file, string kind)
    {
        if (!OperatingSystem.IsLinux()) return;
        var path = _dir.File(file);
        Plant(path, kind);
        // Assertions that fail inside the task come back through the await, so they are reported
        // as usual.
        await Task.Run(() =>
        {
            switch (file)
            {
                case LocalServiceSettings.FileName:
                    // 0.5 is the delay expected when nothing could be read from the file.
                    Assert.Equal(0.5, LocalServiceSettings.Load(path, _log).AdLoadDelay);
                    break;
                case ConsentDecisionFile.FileName:
                    Assert.Null(new ConsentDecisionFile(path, _log).Decision);
                    break;
                case EnvironmentDeviceInfo.DeviceIdFileName:
                    // The id has no fixed default to compare with, so a well-formed GUID is all
                    // that can be asked for.
                    Assert.True(Guid.TryParse(EnvironmentDeviceInfo.FromEnvironment(_dir.Path, new SystemRandomSource(3), _log).DeviceId, out _));
                    break;
                default:
                    // This store takes the folder and not the file path, so it must find the
                    // planted name by itself.
                    Assert.False(new FilePreferenceStore(_dir.Path, _log).HasKey("language"));
                    break;
            }
        }).WaitAsync(Patience);
        // Single also fails on a second warning, so one bad file may not be reported twice.
        var warning = Assert.Single(Warnings);
        Assert.Contains(path, warning.Message);
        // The huge file passes as regular and is refused for its length; the other four kinds are
        // refused for their type.
        Assert.True(warning.Message.Contains(kind == "huge" ? "more than the" : "not a regular file"), warning.Message);
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("zero")]
    [InlineData("huge")]
    public async Task An_asset_that_is_no_regular_file_of_its_size_is_refused_without_waiting(string kind)
    {
        if (!OperatingSystem.IsLinux()) return;
        Directory.CreateDirectory(_dir.File("data"));
        Plant(_dir.File("data/table.csv"), kind);
        Plant(_dir.File("data/font.ttf"), kind);
        var resources = new ResourceStore(_dir.Path, _log);
        await Task.Run(() =>
        {
            // Four ways into the same assets, each of which has to refuse the file without
            // blocking: as text, as raw bytes, by the image check and by the manifest check.
            Assert.Null(resources.LoadText("data/table.csv"));
            Assert.Null(resources.Load<byte[]>("data/font.ttf"));
            Assert.False(resources.IsImage("data/font.ttf"));
            Assert.False(AssetManifest.Of(resources).AcceptFile(resources, "data/font.ttf", _log));
        }).WaitAsync(Patience);
        // Looks at no more than the first two warnings, so whatever the two later checks log is
        // left out of the wording test.
        Assert.All(Warnings.Take(2), w => Assert.Contains(kind == "huge" ? "more than the" : "not a regular file", w.Message));
    }

    [Fact]
    public void The_write_replaces_a_link_at_the_name_and_never_writes_its_target()
    {
        if (!OperatingSystem.IsLinux()) return;
        var target = _dir.File("elsewhere");
        File.WriteAllText(target, "precious");
        var path = _dir.File("device-id");
        File.CreateSymbolicLink(path, target);

        SafeFiles.WriteReplacing(path, "new"u8.ToArray());

        Assert.Equal("precious", File.ReadAllText(target));
        // LinkTarget is null only when the name is not a link, so this shows that a regular file
        // took the link's place.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal("new", File.ReadAllText(path));
        // The full listing also proves that no temporary file stayed behind.
        Assert.Equal(["device-id", "elsewhere"], _dir.Names());
    }

    [Theory]
    [InlineData("link")]
    [InlineData("folder")]
    [InlineData("fifo")]
    public void Whatever_stands_at_an_older_fixed_temporary_name_is_neither_used_nor_followed(string kind)
    {
        if (!OperatingSystem.IsLinux()) return;
        var target = _dir.File("elsewhere");
        File.WriteAllText(target, "precious");
        var path = _dir.File(ConsentDecisionFile.FileName);
        // A predictable name beside the real file, which anything could occupy before the write
        // starts.
        var temp = path + ".tmp";
        // Plant has no kind for a link to an ordinary file, so it is made here. Only this case
        // could damage the target, by a write that follows the link.
        if (kind == "link") File.CreateSymbolicLink(temp, target);
        else Plant(temp, kind);

        var consent = new ConsentDecisionFile(path, _log);
        consent.Store(ConsentChoice.Consent);

        Assert.Equal("precious", File.ReadAllText(target));
        // A second instance has to read the decision from disk, so a value merely kept in memory
        // by the first would not pass.
        Assert.Equal(ConsentChoice.Consent, new ConsentDecisionFile(path, _log).Decision);
        Assert.Empty(Warnings);
    }

    [Fact]
    public void A_write_that_fails_leaves_the_old_file_and_no_temporary_file()
    {
        var path = _dir.File("consent.txt");
        File.WriteAllText(path, "old");
        // The callback writes part of the content and then throws, as a full disk would, so the
        // failure comes before the new content can take over the name.
        var ex = Assert.Throws<IOException>(() => SafeFiles.WriteReplacing(path, s =>
        {
            s.Write("half"u8);
            throw new IOException("No space left on device");
        }));
        Assert.Contains("No space", ex.Message);
        Assert.Equal("old", File.ReadAllText(path));
        Assert.Equal(["consent.txt"], _dir.Names());

        // A fault of the caller's own is passed on as it is, and still nothing is left behind.
        Assert.Throws<InvalidOperationException>(() => SafeFiles.WriteReplacing(path, _ => throw new InvalidOperationException()));
        Assert.Equal(["consent.txt"], _dir.Names());

        // A folder at the name itself: the rename fails, and still nothing is left behind.
        Directory.CreateDirectory(_dir.File("sub/device-id/x"));
        // The x folder inside keeps device-id non-empty, so a file can't be renamed over it.
        // ThrowsAny accepts subclasses of IOException, while Throws wants the exact type.
        Assert.ThrowsAny<IOException>(() => SafeFiles.WriteReplacing(_dir.File("sub/device-id"), "id"u8.ToArray()));
        Assert.Equal(["device-id"], Directory.GetFileSystemEntries(_dir.File("sub")).Select(Path.GetFileName));
    }

    [Fact]
    public void Every_temporary_name_is_fresh_and_recognised_as_one()
    {
        var names = new HashSet<string>();
        for (int i = 0; i < 20; i++)
            SafeFiles.WriteReplacing(_dir.File("f"), s =>
            {
                // The temporary file exists under this name only during the write, so its name has
                // to be taken from the stream inside the callback.
                var name = Path.GetFileName(((FileStream)s).Name);
                Assert.True(SafeFiles.IsTemporaryName(name), name);
                // Add returns false for a name seen before, so any repeat within the 20 writes
                // fails.
                Assert.True(names.Add(name));
            });
        Assert.False(SafeFiles.IsTemporaryName("save.dat"));
        // The .tmp ending alone is not enough, and the next name shows that 16 hex digits in
        // capitals don't qualify either.
        Assert.False(SafeFiles.IsTemporaryName("notes.tmp"));
        Assert.False(SafeFiles.IsTemporaryName("save.dat.0123456789ABCDEF.tmp"));
    }

    [Fact]
    public void The_device_id_is_written_through_the_safe_write_and_read_back()
    {
        if (!OperatingSystem.IsLinux()) return;
        var target = _dir.File("elsewhere");
        File.WriteAllText(target, "precious");
        // The link dangles: reading finds no id, and a write that followed it would create the
        // file "missing".
        File.CreateSymbolicLink(_dir.File(EnvironmentDeviceInfo.DeviceIdFileName), _dir.File("missing"));

        var id = EnvironmentDeviceInfo.FromEnvironment(_dir.Path, new SystemRandomSource(3), _log).DeviceId;

        Assert.True(Warnings.Length == 0, string.Join("; ", Warnings.Select(w => w.Message)));
        // The other seed would lead to another id if one were generated, so equal ids mean that
        // the second call read the stored one.
        Assert.Equal(id, EnvironmentDeviceInfo.FromEnvironment(_dir.Path, new SystemRandomSource(4), _log).DeviceId);
        Assert.False(File.Exists(_dir.File("missing")));
        Assert.Equal("precious", File.ReadAllText(target));
        Assert.Empty(Warnings);
        // Compares raw bytes to pin the format: the ASCII id and one line feed, with no byte order
        // mark.
        Assert.Equal(Encoding.ASCII.GetBytes(id + "\n"), File.ReadAllBytes(_dir.File(EnvironmentDeviceInfo.DeviceIdFileName)));
    }

    [Fact]
    public void A_link_at_the_lock_file_is_replaced_and_its_target_never_made()
    {
        if (!OperatingSystem.IsLinux()) return;
        File.CreateSymbolicLink(_dir.File(FileSaveStore.LockFileName), _dir.File("elsewhere"));
        // Leaving the using block disposes the store before the folder is checked.
        using (var store = new FileSaveStore(_dir.Path, _log)) store.SetInt("exp", 1);
        // Opening the lock file through the link would have created this target.
        Assert.False(File.Exists(_dir.File("elsewhere")));
        Assert.Null(new FileInfo(_dir.File(FileSaveStore.LockFileName)).LinkTarget);
        Assert.Empty(Warnings);
    }
}
