using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Testing;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.Screens.Trophies;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Game.State;

namespace GlobeQuiz.Tests.Game.Screens;

/// <summary>
/// The title's hub loaded over a stored trophy table, then the trophy screen after its first step, at 1920x1080 (screen
/// pixels equal reference units).
/// </summary>
internal sealed class TrophyWorld : IDisposable
{
    private readonly HubWorld _hub = new();

    public TrophyWorld(params (int C, int T, int Code)[] stored)
    {
        var table = new int[TrophyTables.Categories, TrophyTables.TrophiesPerCategory];
        foreach (var (c, t, code) in stored) table[c, t] = code;
        _hub.Store.SetIntArray2D(SaveKeys.TrophyTable, table);
        _hub.LoadTitle();
        TrophyScene.Register(World);
    }

    public World World => _hub.World;

    public int[,] Stored => _hub.Store.TryGetIntArray2D(SaveKeys.TrophyTable, out var t) ? t : throw new InvalidOperationException("no stored table");

    public Controller_TY Controller => World.Find(Controller_TY.Object_Name)!.GetComponent<Controller_TY>()!;

    public List<string> Errors => World.Log.Entries.Where(e => e.Level >= GlobeQuiz.Engine.Diagnostics.LogLevel.Error).Select(e => e.Message).ToList();

    public void Open()
    {
        World.Scenes.LoadSceneNow(SceneNames.Trophy);
        var input = World.Get<InputFrame>();
        input.ScreenWidth = 1920;
        input.ScreenHeight = 1080;
        World.Step();
    }

    /// <summary>Back to the title through the back button and its delay, then the hub's start-up load again.</summary>
    public void Back()
    {
        Assert.True(HeadlessInput.Tap(World, TrophyScene.BackButtonName));
        for (int i = 0; i < 20 && World.Scenes.ActiveScene?.Name != SceneNames.Title; i++) World.Step();
        Assert.Equal(SceneNames.Title, World.Scenes.ActiveScene?.Name);
    }

    /// <summary>The cell view showing a datum index, scrolled into sight.</summary>
    public CellView_TY Cell(int index)
    {
        var list = Controller.scroller!;
        int row = index / Controller.numberOfCellsPerRow;
        list.ScrollPosition = row * Controller_TY.Row_Size;
        var view = (Row_CellView_TY)list.ViewOf(row)!;
        return view.rowCellViews[index % Controller.numberOfCellsPerRow];
    }

    /// <summary>A player's tap on a cell in sight.</summary>
    public void Tap(CellView_TY cell)
    {
        var r = RectTransform.ScreenRectOf(cell.GameObject, 1920, 1080);
        HeadlessInput.TapAt(World, r.X + r.Width / 2, r.Y + r.Height / 2);
    }

    public void Dispose() => _hub.Dispose();
}
