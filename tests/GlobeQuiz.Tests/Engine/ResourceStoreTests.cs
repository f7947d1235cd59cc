/*
 * Runs ResourceStore on real temporary folders: which paths it resolves, what it reports when a
 * file is missing or no picture, and how FindRoot picks the asset folder. Loads answer null
 * instead of throwing, and the captured log shows how often a problem was reported. FindRoot is
 * static and is tried with a folder to start from, a marker file name and an environment variable.
 */
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Engine;

public class ResourceStoreTests
{
    [Theory]
    [InlineData("/etc/passwd")]
    [InlineData("../secret.txt")]
    [InlineData("data/../../secret.txt")]
    [InlineData("data\\x.txt")]
    [InlineData("")]
    [InlineData("data//x.txt")]
    public void Paths_that_could_leave_the_root_are_refused(string path)
    {
        var root = Directory.CreateTempSubdirectory("gq-res").FullName;
        // The file really exists beside the root, so null for "../secret.txt" comes from refusing
        // the path and not from a missing file.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(root)!, "secret.txt"), "no");
        var store = new ResourceStore(root, new Logger { Capture = true, Output = null });
        Assert.Null(store.Resolve(path));
        Assert.Null(store.LoadText(path));
    }

    [Fact]
    public void A_missing_resource_gives_null_and_one_warning()
    {
        var root = Directory.CreateTempSubdirectory("gq-res").FullName;
        Directory.CreateDirectory(Path.Combine(root, "data"));
        File.WriteAllText(Path.Combine(root, "data", "a.txt"), "hello");
        var log = new Logger { Capture = true, Output = null };
        var store = new ResourceStore(root, log);
        Assert.Equal("hello", store.LoadText("data/a.txt"));
        Assert.Null(store.LoadText("data/b.txt"));
        Assert.Null(store.LoadText("data/b.txt"));
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void The_asset_root_is_the_nearest_assets_folder_with_the_marker_the_caller_names_or_the_variable()
    {
        var top = Directory.CreateTempSubdirectory("gq-root").FullName;
        try
        {
            // Going up from x, the search meets a/bin/assets first. That folder has no marker, so
            // the one further up, a/assets, must win.
            var start = Directory.CreateDirectory(Path.Combine(top, "a", "bin", "assets", "x")).FullName;
            Directory.CreateDirectory(Path.Combine(top, "a", "assets"));
            File.WriteAllText(Path.Combine(top, "a", "assets", "game.marker"), "");
            Assert.Equal(Path.Combine(top, "a", "assets"), ResourceStore.FindRoot(start, marker: "game.marker"));
            Assert.Null(ResourceStore.FindRoot(start));

            // Environment variables belong to the whole process, so the test uses a name of its
            // own and clears it in the finally block.
            string variable = "GQ_TEST_ASSETS_" + Environment.ProcessId;
            Environment.SetEnvironmentVariable(variable, top);
            try
            {
                // The variable wins over the search from start, and its folder is taken although
                // game.marker does not lie directly in it.
                Assert.Equal(Path.GetFullPath(top), ResourceStore.FindRoot(start, variable, "game.marker"));
            }
            finally
            {
                Environment.SetEnvironmentVariable(variable, null);
            }
        }
        finally
        {
            Directory.Delete(top, recursive: true);
        }
    }

    [Fact]
    public void A_sprite_is_its_path_only_when_the_file_is_a_picture()
    {
        var root = Directory.CreateTempSubdirectory("gq-res").FullName;
        Directory.CreateDirectory(Path.Combine(root, "ui"));
        File.Copy(Path.Combine(TestWorld.AssetRoot, "ui/cards/flag_hatena.png"), Path.Combine(root, "ui", "q.png"));
        File.WriteAllText(Path.Combine(root, "ui", "fake.png"), "not a picture");
        File.WriteAllBytes(Path.Combine(root, "ui", "short.png"), [0x89, 0x50, 0x4E, 0x47]);
        var log = new Logger { Capture = true, Output = null };
        var store = new ResourceStore(root, log);

        Assert.Equal("ui/q.png", store.LoadSprite("ui/q.png"));
        Assert.True(store.IsImage("ui/q.png"));
        foreach (var path in new[] { "ui/fake.png", "ui/short.png", "ui/missing.png", "../q.png" })
        {
            Assert.Null(store.LoadSprite(path));
            Assert.False(store.IsImage(path));
        }
        Assert.Null(store.LoadSprite("ui/fake.png")); // reported once
        // Nine calls were made for four bad paths, two for each and one more for fake.png, yet
        // each path is reported once.
        Assert.Equal(4, log.Entries.Count(e => e.Level >= LogLevel.Warning));
    }
}
