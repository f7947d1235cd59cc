/*
 * Checks that pictures saved under the window library's numbered names are moved to names built
 * from their last write time, and that none is overwritten. The tests work in a temporary folder,
 * filled through Put and read back through Text, so a file's content tells which picture ended up
 * under which name. xUnit makes a new instance for each test, so each gets an empty folder, and
 * Dispose removes it.
 */
using GlobeQuiz.Desktop.Platform;
using GlobeQuiz.Engine.Diagnostics;

namespace GlobeQuiz.Desktop.Tests;

public sealed class CaptureNamesTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("globequiz-captures-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string Put(string name, string text, DateTime written)
    {
        var path = Path.Combine(_dir, name);
        File.WriteAllText(path, text);
        // Set after the text is written, since writing would replace it; the expected names are
        // built from this time.
        File.SetLastWriteTime(path, written);
        return path;
    }

    private string Text(string name) => File.ReadAllText(Path.Combine(_dir, name));

    [Fact]
    public void Pictures_under_the_window_librarys_numbered_names_get_names_of_their_own_and_no_picture_is_lost()
    {
        var christmas = new DateTime(2026, 12, 24, 10, 0, 0);
        Put("screenshot000.png", "earlier run", christmas);
        // Already holds the name that the earlier run's picture would get, so that one has to end
        // in -2.
        Put("screenshot-20261224-100000.png", "renamed before", christmas);
        Put("screenrec001.gif", "recording", christmas.AddMinutes(1));
        // Not the library's: left as they are.
        Put("screenshot0000.png", "player's", christmas);
        Put("myscreenshot001.png", "player's", christmas);
        // Numbered as a recording is, but not a .gif, so it must stay.
        Put("screenrec000.png", "player's", christmas);
        var log = new Logger { Capture = true, Output = null };
        var names = new CaptureNames(_dir, log);

        names.Rename();
        // Reuses the number that Rename has just freed; 24 December plus 12 days gives 20270105 in
        // the new name.
        Put("screenshot000.png", "this run", christmas.AddDays(12));
        names.AfterFrame(f12Pressed: false);
        Assert.Equal("this run", Text("screenshot000.png"));
        names.AfterFrame(f12Pressed: true);

        Assert.Equal("renamed before", Text("screenshot-20261224-100000.png"));
        Assert.Equal("earlier run", Text("screenshot-20261224-100000-2.png"));
        Assert.Equal("recording", Text("screenrec-20261224-100100.gif"));
        Assert.Equal("this run", Text("screenshot-20270105-100000.png"));
        Assert.Equal("player's", Text("screenshot0000.png"));
        Assert.Equal("player's", Text("myscreenshot001.png"));
        Assert.Equal("player's", Text("screenrec000.png"));
        Assert.False(File.Exists(Path.Combine(_dir, "screenshot000.png")));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_folder_that_is_gone_is_one_warning()
    {
        var log = new Logger { Capture = true, Output = null };
        new CaptureNames(Path.Combine(_dir, "gone"), log).AfterFrame(f12Pressed: true);
        Assert.Contains("could not be looked for", Assert.Single(log.Entries).Message);
    }
}
