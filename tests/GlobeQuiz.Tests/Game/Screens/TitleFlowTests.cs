/*
 * Follows the player from the title through the mode panels and the loading screen into the play
 * scene, and checks what the panels show on the way. Some tests tap real buttons, while others
 * call the start component's methods directly to reach a panel or route sooner. The chosen mode,
 * area and level are read from static members of Load_Save, and the saved level from the world's
 * save. Values a panel displays have to be set before it is opened or reloaded, because that is
 * when it reads them.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Testing;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Engine.UI.Loading;
using GlobeQuiz.Game.Rounds;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.Screens.Ads;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.Screens;

public class TitleFlowTests
{
    /// <summary>
    /// The modes are told apart by number: 1 for World Tour, 2 for Random and 99 for Study. Only
    /// World Tour uses the area to pick a button; the other two must leave it at 0.
    /// </summary>
    [Theory]
    [InlineData("WorldTour", 1, 3)]
    [InlineData("Random", 2, 0)]
    [InlineData("Study", 99, 0)]
    public void A_mode_goes_from_the_title_through_the_loading_screen_into_the_play_scene_and_back(string mode, int gameMode, int area)
    {
        using var t = new TitleWorld();
        var w = t.World;
        Assert.True(HeadlessInput.Tap(w, TitleScene.PlayButtonName));
        Assert.NotNull(w.Find(TitleScene.ModePanelName));
        switch (mode)
        {
            case "WorldTour":
                Assert.True(HeadlessInput.Tap(w, TitleScene.WorldTourButtonName));
                // The level is chosen before the area because the area button starts the game at
                // once.
                Assert.True(HeadlessInput.Choose(w, TitleScene.LevelDropdownName, 3));
                Assert.True(HeadlessInput.Tap(w, TitleScene.AreaButtonNames[area]));
                Assert.Equal(3, Load_Save.GameLevel_WM);
                // Choosing a level stores it immediately, without waiting for the game to start or
                // end.
                Assert.True(w.Save.TryGetInt(SaveKeys.LevelWorldTour, out int stored) && stored == 3);
                break;
            case "Random":
                Assert.True(HeadlessInput.Tap(w, TitleScene.RandomButtonName));
                Assert.True(HeadlessInput.Tap(w, TitleScene.RandomStartName));
                break;
            default:
                Assert.True(HeadlessInput.Tap(w, TitleScene.StudyButtonName));
                break;
        }
        // Status 2 is set as soon as a start is accepted, before the play scene exists. It goes
        // back to 0 when the title returns.
        Assert.Equal((2, gameMode, area), (Load_Save.GameStatus, Load_Save.Playing_GameMode, Load_Save.Playing_Area));

        // The reference is taken now because Active gives null once loading is over, while the
        // final progress of 1 is still checked on this object.
        var loading = LoadingScreen.Active(w);
        Assert.NotNull(loading);
        // The cover takes the pointer while it is up: the title's buttons do nothing.
        Assert.False(HeadlessInput.Tap(w, TitleScene.PlayButtonName) && w.Find(TitleScene.ModePanelName) is null);
        t.StepThroughLoading();
        Assert.Equal(SceneNames.Play, w.Scenes.ActiveScene!.Name);
        Assert.Equal(1f, loading!.Progress);
        Assert.Null(LoadingScreen.Active(w));

        w.Scenes.LoadScene(SceneNames.Title);
        w.Step(2);
        Assert.Equal(SceneNames.Title, w.Scenes.ActiveScene!.Name);
        Assert.Equal(0, Load_Save.GameStatus);
        Assert.NotNull(w.Find(TitleScene.PlayButtonName));
    }

    /// <summary>The start step's four routes: the language without interstitials, a ready one, play without one, the waiting panels.</summary>
    [Theory]
    [InlineData(4, false, false, false, "play")]
    [InlineData(0, true, false, false, "shown")]
    [InlineData(0, false, true, false, "play")]
    [InlineData(0, false, false, false, TitleScene.WaitingAName)]
    [InlineData(0, false, false, true, TitleScene.WaitingBName)]
    public void The_start_step_takes_the_route_of_its_table(int language, bool ready, bool withoutAd, bool consent, string expected)
    {
        using var t = new TitleWorld();
        var w = t.World;
        // The rows are tried in order: language 4 plays without an interstitial, a ready one is
        // shown, the no-ad flag lets play begin, and otherwise a waiting panel appears, A without
        // consent and B with it.
        Load_Save.Apply_Language(language);
        // This flag is static and outlives the world, so each row sets it, even to false, to keep
        // an earlier row's value out.
        GlobeQuiz.Game.Screens.Title.ConsentRegion.GDPR_taisyokoku = consent;
        var ads = t.Find<Ads_IS_Play>();
        // Only the flag is set; no interstitial was loaded. The "shown" row therefore tries to
        // show one, logs that it cannot, and still goes on to the loading screen.
        ads.ready_Ad = ready;
        ads.nonNetwork_Play = withoutAd;
        // Start_Play is called without passing through a panel, so the mode a panel would have
        // chosen is set by hand.
        Load_Save.Playing_GameMode = 2;
        t.Start.Start_Play();
        bool loading = LoadingScreen.Active(w) is not null;
        switch (expected)
        {
            case "play":
                Assert.True(loading);
                // Both routes end in the loading screen, so the log entry is what separates
                // playing directly from a failed attempt to show.
                Assert.DoesNotContain(w.Log.Entries, e => e.Message.Contains("cannot be shown"));
                break;
            case "shown":
                Assert.True(loading);
                Assert.Contains(w.Log.Entries, e => e.Message.Contains("cannot be shown"));
                break;
            default:
                Assert.False(loading);
                Assert.NotNull(w.Find(expected));
                // The waiting button asks for a new interstitial; with none coming, the panel stays.
                int before = w.Log.Entries.Count(e => e.Message.Contains("nothing to show"));
                t.Start.CM_waiting_Button();
                Assert.Equal(before + 1, w.Log.Entries.Count(e => e.Message.Contains("nothing to show")));
                Assert.NotNull(w.Find(expected));
                Assert.True(HeadlessInput.Tap(w, TitleScene.WaitingBackName));
                Assert.Null(w.Find(expected));
                Assert.NotNull(w.Find(TitleScene.ModePanelName));
                break;
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void The_World_Tour_panel_shows_the_high_scores_and_background_of_its_level(int level)
    {
        using var t = new TitleWorld(w => w.Save.SetInt(SaveKeys.LevelWorldTour, level));
        // Each cell gets its own number, so a wrong row or column is noticed. For level 2 the row
        // reads 1002, 2002, 3002, 4002, 5002; World shows column 0 and Europe column 1.
        for (int r = 0; r < 5; r++) Load_Save.HiScore_WM[level, r] = 1000 * (r + 1) + level;
        Load_Save.HiScore_RM[level] = 4242;
        t.Start.Select_Play();
        t.Start.Select_WorldTour_Mode();
        var s = t.Start;
        Assert.Equal(GlobeQuiz.Game.Rounds.Score.ScoreFormat.Number(2000 + level), s._HiScore_Europe!.Text);
        Assert.Equal(GlobeQuiz.Game.Rounds.Score.ScoreFormat.Number(1000 + level), s._HiScore_World!.Text);
        // The backgrounds are listed from easiest to hardest, so the level is also the index of
        // the one that must be active.
        GameObjectAssert.OnlyActive([s._BG_VeryEasy_WM, s._BG_Easy_WM, s._BG_Normal_WM, s._BG_Hard_WM, s._BG_VeryHard_WM], level);
        s.Return_Select_GameType_from_WM();
        t.World.Save.SetInt(SaveKeys.LevelRandom, level);
        // The title has already started, so the level in Load_Save is set by hand beside the saved
        // one.
        Load_Save.GameLevel_RM = level;
        s.Select_Random_Mode();
        Assert.Equal("4,242", s._HiScore_RM!.Text);
        GameObjectAssert.OnlyActive([s._BG_VeryEasy_RM, s._BG_Easy_RM, s._BG_Normal_RM, s._BG_Hard_RM, s._BG_VeryHard_RM], level);
    }

    [Fact]
    public void A_level_outside_the_options_keeps_the_texts_and_hides_every_background()
    {
        using var t = new TitleWorld();
        var s = t.Start;
        s.Select_Play();
        s.Select_WorldTour_Mode();
        var before = s._HiScore_Europe!.Text;
        // A value past the options is clamped by the dropdown; a hand-set value outside 0..4 is read as it is.
        s._DD!.Value = 9;
        Assert.Equal(4, s._DD.Value);
        s._DD.Options.Clear();
        // Seven options make 6 a valid dropdown value, so it is not clamped and reaches the reload
        // although the levels end at 4.
        for (int i = 0; i < 7; i++) s._DD.Options.Add(new UIDropdownOption(i.ToString()));
        s._DD.Value = 6;
        s.Reload_Display_HiScore_WM();
        Assert.Equal(before, s._HiScore_Europe.Text);
        // Index -1 matches no entry, so all five backgrounds must be hidden.
        GameObjectAssert.OnlyActive([s._BG_VeryEasy_WM, s._BG_Easy_WM, s._BG_Normal_WM, s._BG_Hard_WM, s._BG_VeryHard_WM], -1);
    }

    /// <summary>
    /// Level 1 has two texts: a key of its own inside the list and the general level key as the
    /// caption. Level 3 uses the general key in the list too. In this world a text reads as its
    /// locale followed by its key.
    /// </summary>
    [Fact]
    public void The_level_dropdown_shows_the_option_key_for_level_1_and_the_caption_key_as_its_caption()
    {
        using var t = new TitleWorld(w => w.Save.SetInt(SaveKeys.LevelRandom, 1));
        t.Start.Select_Play();
        t.Start.Select_Random_Mode();
        var dd = t.Start._DD_RM!;
        Assert.Equal(1, dd.Value);
        Assert.Equal("en:ui.level.1", dd.CaptionText!.Text);
        Assert.Equal("en:title.level.1.option", dd.Options[1].Text);
        Assert.Equal("en:ui.level.3", dd.Options[3].Text);
    }
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 1200)]
    [InlineData(1920, 1080)]
    public void The_flag_ribbon_is_whole_centred_and_clear_of_the_lives_card_and_the_mode_panel(int width, int height)
    {
        using var t = new TitleWorld();
        var w = t.World;
        w.Step(40); // the ribbon's canvas shows after the first frames
        // Layout is measured in pixels of the tested size, so the same checks hold for 16:9 and
        // for the taller 4:3 screen.
        UiRect Rect(GameObject obj) => RectTransform.ScreenRectOf(obj, width, height);
        var flags = w.Find("Flag_Mosaic")!.Children.Select(Rect).ToList();
        // The outermost flags give the margins: the smallest X on the left, and the width minus
        // the largest right edge on the right.
        float left = flags.Min(f => f.X), right = width - flags.Max(f => f.Right);
        Assert.True(left > 8f && Math.Abs(left - right) < 1f, $"margins {left} and {right}");
        float ribbonTop = flags.Min(f => f.Y);
        // The gap of 20 is meant for a height of 1080 and scales with the screen, to about 13.3
        // pixels at 720. Y grows downwards, so the card's bottom must be the smaller value.
        Assert.True(ribbonTop - Rect(w.Find("LivesCard")!).Bottom > 20f * height / 1080f);

        Assert.True(HeadlessInput.Tap(w, TitleScene.PlayButtonName));
        var card = w.Find(TitleScene.ModePanelName)!.FindChild("Card")!;
        Assert.True(Rect(card).Bottom < ribbonTop);
        // Every mode has the same size; only the way back is smaller.
        var modes = new[] { TitleScene.WorldTourButtonName, TitleScene.RandomButtonName, TitleScene.StudyButtonName,
            TitleScene.ChallengeButtonName, TitleScene.TimedButtonName }.Select(n => Rect(w.Find(n)!)).ToList();
        Assert.All(modes, m => Assert.True(Math.Abs(m.Width - modes[0].Width) < 0.01f && Math.Abs(m.Height - modes[0].Height) < 0.01f));
    }
}
