using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;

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
            var start = Directory.CreateDirectory(Path.Combine(top, "a", "bin", "assets", "x")).FullName;
            Directory.CreateDirectory(Path.Combine(top, "a", "assets"));
            File.WriteAllText(Path.Combine(top, "a", "assets", "game.marker"), "");
            Assert.Equal(Path.Combine(top, "a", "assets"), ResourceStore.FindRoot(start, marker: "game.marker"));
            Assert.Null(ResourceStore.FindRoot(start));

            string variable = "GQ_TEST_ASSETS_" + Environment.ProcessId;
            Environment.SetEnvironmentVariable(variable, top);
            try
            {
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
}
