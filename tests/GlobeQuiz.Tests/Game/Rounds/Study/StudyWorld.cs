/*
 * Builds the study mode's play scene without a window and gives tests short ways to reach its
 * manager, list, labels and countries. The constructor sets the static save state, creates the
 * world and its services, then loads the scene and steps once. Choose works through real pointer
 * input, and Dispose resets the static state for the next test.
 */
using GlobeQuiz.Engine.Testing;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Physics;
using GlobeQuiz.Engine.Tweens;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Engine.UI.Lists;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Rounds;
using GlobeQuiz.Game.Rounds.Study;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Game.State;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.Rounds.Study;

/// <summary>The real play scene in the study mode on the shipped data, headless, after its set-up step.</summary>
internal sealed class StudyWorld : IDisposable
{
    public StudyWorld(int area = 0, IEnumerable<int>? missed = null, int foundNames = 1)
    {
        // The reset has to come before the settings below, which it would otherwise wipe out.
        Load_Save.ResetForTests();
        Tweening.ResetDefaults();
        Load_Save.Playing_GameMode = GameModes.Study;
        Load_Save.Playing_Area = area;
        Load_Save.Disp_Seikai = foundNames;
        // The missed ids are added before the scene loads, because its set-up builds the review
        // list from them.
        if (missed is not null) Load_Save.list_fuSeikai_Cnt.AddRange(missed);
        World = TestWorld.Create();
        World.Localization = new FakeLocalization();
        // This size must match the 1280 by 720 that Choose uses to turn a cell into a screen
        // point.
        World.Set(new InputFrame { ScreenWidth = 1280, ScreenHeight = 720 });
        UiInputSystem.Ensure(World);
        World.Scenes.Register(SceneNames.Title, _ => { });
        PlayScene.Register(World);
        World.Scenes.LoadSceneNow(SceneNames.Play);
        // Set-up needs one step after the load; the properties below rely on what it has created.
        World.Step();
    }

    public World World { get; }

    public GM_PR2 PR => World.FindWithTag(RoundTags.RoundManager)!.GetComponent<GM_PR2>()!;

    public Controller_PR List => PR._Controller_PR!;

    public List<int> ListIds => List.data.Select(d => d.Cnt_id).ToList();

    public ListView View => List.scroller!;

    public DecalManager Decals => PR._DecalManager!;

    public Cnt_Object_PR Country(int id) => PR.Country(id)!;

    /// <summary>
    /// Reads the label's active flag, not whether it is in view.
    /// </summary>
    public bool Label_Shown(int id) => Decals.array_Decal[id]!.ActiveSelf;

    public bool Arrow_Shown(int id) => PR._root_Arrow!.array_Arrow[id] is { ActiveSelf: true };

    public bool Tappable(int id) => Country(id).GetComponent<MeshCollider>() is { Enabled: true, SharedMesh: not null };

    /// <summary>Scrolls the entry of a country into sight and taps its cell through the pointer.</summary>
    public void Choose(int id)
    {
        int index = ListIds.IndexOf(id);
        // Scrolling comes first so that the row has a view to tap; an id missing from the list
        // gives index -1 and cannot be chosen.
        View.ScrollPosition = index * Controller_PR.Row_Size;
        var cell = ((Row_CellView_PR)View.ViewOf(index)!).rowCellViews[0];
        var r = RectTransform.ScreenRectOf(cell.GameObject, 1280, 720);
        HeadlessInput.TapAt(World, r.X + r.Width / 2f, r.Y + r.Height / 2f);
    }

    public void Dispose()
    {
        World.Dispose();
        Load_Save.ResetForTests();
        Tweening.ResetDefaults();
    }
}
