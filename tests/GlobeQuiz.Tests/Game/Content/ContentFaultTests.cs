/*
 * Runs the play scene on a damaged copy of the game's assets and checks that the player ends up at
 * the title with a notice. The constructor prepares a temporary asset folder, the test damages the
 * country table in it and loads the scene, and Dispose removes the folder. Load_Save is static, so
 * it is reset both before the round and afterwards.
 */
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Game;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Game.State;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.Content;

/// <summary>A round on a country table that fails its check never starts: one message, and back to the title.</summary>
public sealed class ContentFaultTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each kind of damage starts from a
    /// fresh folder.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("globequiz-content-").FullName;

    public ContentFaultTests()
    {
        // The shipped assets, with a data folder of its own to damage.
        foreach (var dir in Directory.GetDirectories(TestWorld.AssetRoot))
            if (Path.GetFileName(dir) != "data") Directory.CreateSymbolicLink(Path.Combine(_root, Path.GetFileName(dir)), dir);
        foreach (var file in Directory.GetFiles(TestWorld.AssetRoot)) File.Copy(file, Path.Combine(_root, Path.GetFileName(file)));
        Directory.CreateDirectory(Path.Combine(_root, "data"));
        // Data files are copied rather than linked, because the test deletes or rewrites one of
        // them and a link would pass that on to the shared assets.
        foreach (var file in Directory.GetFiles(Path.Combine(TestWorld.AssetRoot, "data")))
            File.Copy(file, Path.Combine(_root, "data", Path.GetFileName(file)));
    }

    public void Dispose()
    {
        Load_Save.ResetForTests();
        // The recursive delete removes the symbolic links themselves and leaves the folders they
        // point to.
        Directory.Delete(_root, recursive: true);
    }

    [Theory]
    [InlineData("short row")]
    [InlineData("missing")]
    public void A_round_on_a_broken_country_table_shows_the_notice_and_returns_to_the_title(string damage)
    {
        var table = Path.Combine(_root, "data", "countries.csv");
        if (damage == "missing") File.Delete(table);
        else
        {
            var lines = File.ReadAllLines(table);
            // Cuts the sixth line down to its first three fields, so the file can still be read
            // but one row is too short.
            lines[5] = string.Join(',', lines[5].Split(',')[..3]);
            File.WriteAllLines(table, lines);
        }
        Load_Save.ResetForTests();
        Load_Save.Playing_GameMode = 2;
        using var world = TestWorld.Create(_root);
        world.Localization = new FakeLocalization();
        world.Device = new FakeDevice(SystemLanguage.English);
        world.Set(new InputFrame { ScreenWidth = 1280, ScreenHeight = 720 });
        GameSetup.RegisterScenes(world);

        // The mode, localisation, device, input frame and scene registration are all in place by
        // now, as the load uses them. The steps that follow give the return to the title time to
        // happen.
        world.Scenes.LoadSceneNow(SceneNames.Play);
        world.Step(3);

        Assert.Equal(SceneNames.Title, world.Scenes.ActiveScene?.Name);
        Assert.Equal($"en:{ContentFault.CountryTable}", NoticeBoard.Of(world).Text(world.Localization, world.Time.UnscaledTime));
        // The same board is asked about a later time: once ShowSeconds have passed it has no text.
        Assert.Null(NoticeBoard.Of(world).Text(world.Localization, world.Time.UnscaledTime + NoticeBoard.ShowSeconds));
        // The first letter is left out so that the match holds with either a capital or a small
        // one. A single entry shows that the fault is not logged again on each step.
        Assert.Single(world.Log.Entries, e => e.Message.Contains("ountry table"));
    }
}
