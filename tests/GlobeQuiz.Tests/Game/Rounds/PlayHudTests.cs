/*
 * Drives the play scene through its buttons and its entry point, and reads the outcome from the
 * round manager, camera, arrows and scene list. `Press` finds a button by object name and clicks
 * it; the tests then step the world until a flight or zoom has had time to act. Most tests use a
 * `PlayWorld` whose set-up has already run. The entry test creates a bare world instead, because
 * opening the scene is what it checks.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Globe.Motion;
using GlobeQuiz.Game.Rounds;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Content;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.Rounds;

public class PlayHudTests
{
    /// <summary>
    /// Matches name and `UIButton` together, as another object may carry the same name. A missing
    /// button throws in `First`, and a refused click fails here rather than in a later assertion.
    /// </summary>
    private static void Press(PlayWorld play, string button)
    {
        var obj = play.World.Objects.First(o => o.Name == button && o.GetComponent<UIButton>() is not null);
        Assert.True(obj.GetComponent<UIButton>()!.PerformClick());
    }

    [Fact]
    public void The_scope_buttons_select_and_fly_and_a_small_country_shows_its_arrow()
    {
        using var play = new PlayWorld(mode: 2);
        var rm = play.RM;
        Press(play, PlayScene.SmallButtonName);
        int small = rm.selected_Cnt_id;
        Assert.Contains(small, rm.list_Small_Cnt);
        Assert.True(play.Arrows.array_Arrow[small]!.ActiveSelf);
        play.World.StepSeconds(2 * CameraZoom.FlySeconds + 0.05);
        // Table column 5 holds the country's zoom level, which indexes `ZoomLevels.Fov`.
        Assert.Equal(ZoomLevels.Fov[ContentAssets.Int(ContentAssets.Table[small], 5)], play.Camera.FieldOfView, 4);
        Assert.Equal(small, PlayWorld.CountryOf(play.PickCentre()));

        Press(play, PlayScene.BigButtonName);
        int big = rm.selected_Cnt_id;
        Assert.Contains(big, rm.list_Big_Cnt);
        Assert.False(play.Arrows.array_Arrow[small]!.ActiveSelf);

        // The arrow search picks a small country of the round; the zoom buttons step the view.
        Press(play, PlayScene.ArrowButtonName);
        Assert.Contains(rm.selected_Cnt_id, rm.list_Small_Cnt);
        float before = play.Camera.FieldOfView;
        Press(play, PlayScene.ZoomOutButtonName);
        play.World.StepSeconds(0.2);
        Assert.True(play.Camera.FieldOfView > before);
    }

    [Fact]
    public void The_same_country_shown_twice_is_not_selected_again_but_the_view_still_flies()
    {
        using var play = new PlayWorld(mode: 1, area: 1);
        var gm = play.GM;
        var scope = gm._Btn_Scope!;
        int only = gm.list_Small_Cnt[0];
        // With one country left to draw, the second push must pick the same one as the first.
        scope.list_Small_Cnt.RemoveAll(id => id != only);
        scope.push_Small_Cnt();
        play.World.StepSeconds(1.1);
        // Turns the globe away between the pushes. Without this the country would still be in the
        // centre, and the last pick would pass even if the view had not flown.
        gm.Root_Yaw!.Transform.EulerAngles = new System.Numerics.Vector3(0f, 100f, 0f);
        scope.push_Small_Cnt();
        Assert.True(play.Country(only).Cnt_selected);
        play.World.StepSeconds(1.1);
        Assert.Equal(only, PlayWorld.CountryOf(play.PickCentre()));
    }

    [Fact]
    public void The_back_button_of_the_study_view_returns_to_the_title()
    {
        using var play = new PlayWorld(mode: 99);
        // Gives the title scene an empty builder, so the name is known when the button asks for
        // it. The request is then read while still pending, with no step in between.
        play.World.Scenes.Register(SceneNames.Title, _ => { });
        Press(play, PlayScene.BackButtonName);
        Assert.Equal(SceneNames.Title, play.World.Scenes.PendingLoad);
    }

    [Fact]
    public void The_play_entry_opens_the_play_scene_with_its_mode_and_region()
    {
        // `Load_Save` is static, so its values outlive a test; it is reset before the run and
        // again in `finally`, even when an assertion throws.
        Load_Save.ResetForTests();
        try
        {
            using var world = TestWorld.Create();
            world.Localization = new State.FakeLocalization();
            Load_Save.Disp_Equator = 1;
            PlayEntry.Start(world, 1, 4);
            Assert.Equal(1, Load_Save.Playing_GameMode);
            Assert.Equal(4, Load_Save.Playing_Area);
            world.Step(); // the load happens at the end of this step
            Assert.Equal(SceneNames.Play, world.Scenes.ActiveScene?.Name);
            // The scene is active after the previous step, but the round manager's set-up needs
            // this further one.
            world.Step();
            var gm = world.FindWithTag(RoundTags.RoundManager)!.GetComponent<GameManager>()!;
            Assert.True(gm.Enabled);
            Assert.Equal(Enumerable.Range(0, 196).Count(i => ContentAssets.Int(ContentAssets.Table[i], 6) == 4), gm.Cnt_Max_No);
            Assert.True(gm.root_Equator!.ActiveSelf);
        }
        finally
        {
            Load_Save.ResetForTests();
        }
    }
}
