/*
 * Drives the title screen and the smaller screens reached from it without a window, and checks
 * both what is displayed and what is stored. Most tests build a fresh TitleWorld and dispose of it
 * at the end; its optional callback prepares the save. Taps and dropdown choices go through
 * HeadlessInput, keys are put into InputFrame, and stepping the world lets the screens react.
 * Results are read from the scene objects, the world's save and the static members of Load_Save.
 * The AspectKeeper tests need no world, because they only compute a viewport from a size.
 */
using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Testing;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.Screens.Manual;
using GlobeQuiz.Game.Screens.Title;
using GlobeQuiz.Game.Screens.Utilities;
using GlobeQuiz.Game.State;
using GlobeQuiz.Game.Screens.Unplaced;

namespace GlobeQuiz.Tests.Game.Screens;

public class SmallScreensTests
{
    /// <summary>
    /// The chosen option is also the language index: option 8 must select LocaleCodes[8] and leave
    /// 8 in the save. Reordering either list alone would break this pairing.
    /// </summary>
    [Theory]
    [InlineData(TitleScene.LanguageDropdownName, 3, 3)]
    [InlineData(TitleScene.LanguageDropdownName, 8, 8)]
    [InlineData(TitleScene.OptionLanguageDropdownName, 8, 8)]
    public void Both_language_dropdowns_select_and_store_the_language_of_their_option(string dropdown, int option, int index)
    {
        using var t = new TitleWorld();
        // The second language dropdown belongs to the options panel, so that panel has to be
        // opened before a choice can reach it.
        if (dropdown == TitleScene.OptionLanguageDropdownName) Assert.True(HeadlessInput.Tap(t.World, TitleScene.OptionsButtonName));
        Assert.True(HeadlessInput.Choose(t.World, dropdown, option));
        Assert.Equal(Languages.LocaleCodes[index], t.World.Localization.SelectedLocale!.Code);
        Assert.True(t.World.Save.TryGetInt(SaveKeys.LanguageIndex, out int stored) && stored == index);
        var title = t.Find<GM_title>();
        GameObjectAssert.OnlyActive(title._t_img, index);
        Assert.True(title._Ad_tovrin!.ActiveSelf);
    }

    /// <summary>
    /// Language indexes run from 0 to 12, so 13 is the first value outside the table. It must
    /// neither switch the locale nor be stored.
    /// </summary>
    [Fact]
    public void A_dropdown_value_past_the_13_languages_changes_nothing_but_refreshes_the_title()
    {
        using var t = new TitleWorld();
        var dd = t.World.Find(TitleScene.LanguageDropdownName)!.GetComponent<UIDropdown>()!;
        // The dropdown clamps its value to its options, so without a fourteenth entry the value 13
        // would never reach the handler.
        dd.Options.Add(new UIDropdownOption("extra"));
        // Index 4 is "ru". Starting from a language other than the default makes an unwanted reset
        // visible in the assertions below.
        Load_Save.Apply_Language(4);
        dd.Value = 13;
        Assert.Equal("ru", t.World.Localization.SelectedLocale!.Code);
        // Passes when nothing is stored as well as when another index is; only a stored 13 is an
        // error.
        Assert.False(t.World.Save.TryGetInt(SaveKeys.LanguageIndex, out int stored) && stored == 13);
        GameObjectAssert.OnlyActive(t.Find<GM_title>()._t_img, 4);
        Assert.False(t.Find<GM_title>()._Ad_tovrin!.ActiveSelf);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void The_house_promotion_is_hidden_in_Chinese_Simplified_and_Russian_and_back_after_a_switch_to_English(int language)
    {
        // The language is put into the save first, so the title has to pick it up while starting,
        // not through a dropdown event.
        using var t = new TitleWorld(w => w.Save.SetInt(SaveKeys.LanguageIndex, language));
        var promotion = t.Find<GM_title>()._Ad_tovrin!;
        Assert.Equal(Languages.LocaleCodes[language], t.World.Localization.SelectedLocale!.Code);
        Assert.False(promotion.ActiveSelf);
        // Two switches follow, to 0 and then to 3: the promotion must come back, and must stay
        // when one permitted language replaces another.
        Assert.True(HeadlessInput.Choose(t.World, TitleScene.LanguageDropdownName, 0));
        Assert.True(promotion.ActiveSelf);
        Assert.True(HeadlessInput.Choose(t.World, TitleScene.LanguageDropdownName, 3));
        Assert.True(promotion.ActiveSelf);
    }

    /// <summary>
    /// The table holds two cells of 3 and one of 4, and the badge must read 2. So a 3 is counted as
    /// new and a 4 is not, and opening the trophy screen must leave nothing to count.
    /// </summary>
    [Fact]
    public void The_trophy_badge_counts_the_trophies_earned_since_the_trophy_screen_was_last_opened()
    {
        var table = new int[TrophyTables.Categories, TrophyTables.TrophiesPerCategory];
        // The two new trophies share category 2, while the one that must not be counted lies in
        // category 0.
        table[2, 0] = table[2, 1] = 3;
        table[0, 0] = 4;
        using var t = new TitleWorld(w => w.Save.SetIntArray2D(SaveKeys.TrophyTable, table));
        var badge = t.Find<GM_title>()._New_Trophy!;
        Assert.True(badge.ActiveSelf);
        Assert.Equal("2", t.Find<GM_title>()._New_No!.Text);

        Assert.True(HeadlessInput.Tap(t.World, TitleScene.TrophyButtonName));
        t.World.Step();
        Assert.True(HeadlessInput.Tap(t.World, TrophyScene.BackButtonName));
        t.World.StepSeconds(0.5);
        Assert.Equal(SceneNames.Title, t.World.Scenes.ActiveScene!.Name);
        Assert.False(t.Find<GM_title>()._New_Trophy!.ActiveSelf);
    }

    [Fact]
    public void The_manual_walks_from_chapter_1_to_11_and_back_with_the_buttons_hidden_at_the_ends()
    {
        using var t = new TitleWorld();
        var w = t.World;
        Assert.True(HeadlessInput.Tap(w, TitleScene.ManualButtonName));
        w.Step();
        var manual = w.FindObjectOfType<Manual_Chapter>()!;
        Assert.Equal(1, manual.Now_Chapter);
        // The picture and the text pane stand as a pair in the middle: equal margins left and right.
        var left = w.Find("Stage")!.Rect().GetReferenceRect();
        var right = w.Find("TextCard")!.Rect().GetReferenceRect();
        // The left pane's X is the left margin, and the reference width minus the right pane's
        // right edge is the right margin. They may differ by at most one reference unit.
        Assert.Equal(left.X, Canvas.ReferenceWidth - right.Right, 1f);
        Assert.False(manual.Btn_Prev!.ActiveSelf);
        // The current chapter's marker is drawn at scale 0.5 and the next one's at 0.2, so the
        // scale alone shows which chapter is open.
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), manual.Disp_Chapter_Root[0]!.Transform.LocalScale);
        Assert.Equal(new Vector3(0.2f, 0.2f, 1f), manual.Disp_Chapter_Root[1]!.Transform.LocalScale);
        // The right arrow turns the page like the next button does, only while it is shown.
        var input = w.Get<InputFrame>();
        // Reaching chapter 11 from chapter 1 takes ten presses, but the loop makes eleven. The
        // extra one must be ignored, since Next is hidden by then.
        for (int n = 2; n <= Manual_Chapter.Chapter_Count + 1; n++)
        {
            // A press lasts for one step: the key is added, the world steps, and ClearStep ends it
            // before the next round.
            input.KeysPressed.Add("Right");
            w.Step();
            input.ClearStep();
        }
        Assert.Equal(11, manual.Now_Chapter);
        Assert.False(manual.Btn_Next!.ActiveSelf);
        Assert.True(manual.Btn_Prev.ActiveSelf);
        // Done stands where Next was, on the last chapter only.
        Assert.True(manual.Btn_Done!.ActiveSelf);
        Assert.Equal(manual.Btn_Next.Rect().GetReferenceRect(), manual.Btn_Done.Rect().GetReferenceRect());
        Assert.Equal("11", manual.Chapter_Label!.Text);
        Assert.Equal("en:manual.chapter.11", manual.Manual_text!.Text);
        // Pictures are indexed from zero, so chapter 11 uses entry 10.
        Assert.True(manual.PlayList[10]!.ActiveSelf);
        w.StepSeconds(1);
        // Ten taps lead from chapter 11 back to 1, and each must find the button still shown.
        for (int n = 10; n >= 1; n--) Assert.True(HeadlessInput.Tap(w, ManualScene.PrevButtonName));
        Assert.Equal(1, manual.Now_Chapter);
        Assert.False(manual.Btn_Prev.ActiveSelf);
        Assert.False(manual.Btn_Done.ActiveSelf);
        // A tap on a hidden button reports false, so the walk cannot go below chapter 1.
        Assert.False(HeadlessInput.Tap(w, ManualScene.PrevButtonName));
        // Pages passed on the way must have been switched off again, leaving at most the first
        // picture active.
        Assert.All(manual.PlayList.Skip(1), p => Assert.False(p!.ActiveSelf));
        Assert.True(HeadlessInput.Tap(w, ManualScene.TitleButtonName));
        Assert.Equal(SceneNames.Title, w.Scenes.ActiveScene!.Name);

        // From the last chapter, Done goes back to the title.
        Assert.True(HeadlessInput.Tap(w, TitleScene.ManualButtonName));
        w.Step();
        manual = w.FindObjectOfType<Manual_Chapter>()!;
        // Done is shown on the last chapter only, so ten taps on Next have to come before it.
        for (int n = 2; n <= Manual_Chapter.Chapter_Count; n++) Assert.True(HeadlessInput.Tap(w, ManualScene.NextButtonName));
        Assert.True(HeadlessInput.Tap(w, ManualScene.DoneButtonName));
        Assert.Equal(SceneNames.Title, w.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void Esc_steps_back_one_panel_at_a_time_and_never_leaves_the_title()
    {
        using var t = new TitleWorld();
        var w = t.World;
        var input = w.Get<InputFrame>();
        // Presses Escape for exactly one step, so that one call can close no more than one panel.
        void Esc()
        {
            input.KeysPressed.Add("Escape");
            w.Step();
            input.ClearStep();
        }
        // Builds the stack of title, mode panel and World Tour panel that the following presses
        // take down from the top.
        t.Start.Select_Play();
        t.Start.Select_WorldTour_Mode();
        Esc();
        Assert.NotNull(w.Find(TitleScene.ModePanelName));
        Esc();
        Assert.NotNull(w.Find(TitleScene.TitlePanelName));
        Assert.Null(w.Find(TitleScene.ModePanelName));
        // With just the title panel left there is nothing to close, and the press must change
        // neither the panel nor the scene.
        Esc();
        Assert.NotNull(w.Find(TitleScene.TitlePanelName));
        Assert.Equal(SceneNames.Title, w.Scenes.ActiveScene!.Name);

        // An open list is the step on top: Esc closes it and leaves its panel where it is.
        var language = w.Find(TitleScene.LanguageDropdownName)!.GetComponent<UIDropdown>()!;
        language.Show();
        Esc();
        Assert.False(language.IsExpanded);
        Assert.NotNull(w.Find(TitleScene.TitlePanelName));
        t.Start.Select_Play();
        t.Start.Select_WorldTour_Mode();
        var level = w.Find(TitleScene.LevelDropdownName)!.GetComponent<UIDropdown>()!;
        level.Show();
        Esc();
        Assert.False(level.IsExpanded);
        Assert.NotNull(w.Find(TitleScene.WorldTourPanelName));
        Esc();
        Assert.NotNull(w.Find(TitleScene.ModePanelName));
    }

    /// <summary>
    /// At a height of 1080, 16:9 needs a width of 1920. On 2400 that is 0.8 of the width, and the
    /// remaining 0.2 splits into bars of 0.1 at each side. A width of 1440 allows a height of 810,
    /// which is 0.75 of 1080, with bars of 0.125 above and below.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 0.1f, 0f, 0.8f, 1f)]
    [InlineData(1440, 1080, 0f, 0.125f, 1f, 0.75f)]
    [InlineData(1920, 1080, 0f, 0f, 1f, 1f)]
    public void AspectKeeper_puts_bars_where_the_screen_differs_from_16_by_9(int w, int h, float x, float y, float width, float height)
    {
        // The vector holds fractions of the screen, not pixels: X and Y are the offset, Z the
        // width and W the height.
        var v = AspectKeeper.Viewport(w, h, new Vector2(16f, 9f))!.Value;
        Assert.Equal(x, v.X, 4);
        Assert.Equal(y, v.Y, 4);
        Assert.Equal(width, v.Z, 4);
        Assert.Equal(height, v.W, 4);
    }

    /// <summary>
    /// A size of zero has no aspect ratio, so callers get null and must be ready for it.
    /// </summary>
    [Fact]
    public void AspectKeeper_skips_a_minimised_window() => Assert.Null(AspectKeeper.Viewport(0, 0, new Vector2(16f, 9f)));

    /// <summary>
    /// From 1 to 3 lives, as many icons are shown as there are lives, together with the "on"
    /// object. Zero shows only the "off" object, and 7, outside the table, shows nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, true)]
    [InlineData(1, 1, true, false)]
    [InlineData(2, 2, true, false)]
    [InlineData(3, 3, true, false)]
    [InlineData(7, 0, false, false)]
    public void The_life_display_follows_its_table(int lives, int icons, bool withLives, bool withoutLives)
    {
        using var t = new TitleWorld();
        var objects = Enumerable.Range(0, 4).Select(i => new GameObject("icon" + i)).ToArray();
        // Everything starts hidden, so whatever is active afterwards was switched on by Show.
        foreach (var o in objects) o.SetActive(false);
        var on = new GameObject("on");
        var off = new GameObject("off");
        on.SetActive(false);
        off.SetActive(false);
        LifeDisplay.Show(t.World, lives, objects, on, off);
        Assert.Equal(icons, objects.Count(o => o.ActiveSelf));
        Assert.Equal((withLives, withoutLives), (on.ActiveSelf, off.ActiveSelf));
    }

    [Fact]
    public void The_refill_panel_gives_three_lives_two_seconds_after_it_shows()
    {
        // With no lives in the save the title must offer Root_Movie, which leads to the refill
        // button.
        using var t = new TitleWorld(w => w.Save.SetInt(SaveKeys.Lives, 0));
        var w = t.World;
        Assert.NotNull(w.Find("Root_Movie"));
        Assert.True(HeadlessInput.Tap(w, TitleScene.RefillButtonName));
        // Goes just past the two-second wait, so the lives have been granted when they are
        // checked.
        w.StepSeconds(2.1);
        Assert.Equal(3, Load_Save.Restart_Life);
        // The refill has to reach the save as well as Load_Save, or it would be lost at the next
        // start.
        Assert.True(w.Save.TryGetInt(SaveKeys.Lives, out int lives) && lives == 3);
        Assert.NotNull(w.Find("Root_WM_txt"));
        Assert.Null(w.Find("Root_Movie"));
        Assert.Null(w.Find("Panel_Life_Refill"));
    }

    [Fact]
    public void Doors_to_screens_not_built_yet_open_the_coming_screen_with_a_way_back()
    {
        using var t = new TitleWorld();
        var w = t.World;
        Assert.True(HeadlessInput.Tap(w, TitleScene.TrophyButtonName));
        Assert.Equal(SceneNames.Trophy, w.Scenes.ActiveScene!.Name);
        w.Scenes.LoadScene(SceneNames.Title);
        w.Step(2);
        // The timed button sits on the mode panel, which must be opened again after each return to
        // the title.
        t.Start.Select_Play();
        Assert.True(HeadlessInput.Tap(w, TitleScene.TimedButtonName));
        // The expected scene depends on what is registered: the timed scene if it exists,
        // otherwise the coming screen. In the first case the rest of the test does not apply and
        // it returns early.
        Assert.Equal(w.Scenes.IsRegistered(SceneNames.Timed) ? SceneNames.Timed : SceneNames.Coming, w.Scenes.ActiveScene!.Name);
        if (w.Scenes.ActiveScene.Name != SceneNames.Coming) return;
        w.Step();
        Assert.True(HeadlessInput.Tap(w, ComingScene.BackButtonName));
        Assert.Equal(SceneNames.Title, w.Scenes.ActiveScene!.Name);
        // Esc is the same way back.
        w.Step();
        t.Start.Select_Play();
        Assert.True(HeadlessInput.Tap(w, TitleScene.TimedButtonName));
        w.Step();
        w.Get<InputFrame>().KeysPressed.Add("Escape");
        w.Step(2);
        Assert.Equal(SceneNames.Title, w.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void The_project_page_goes_to_the_opener_only_as_the_https_constant()
    {
        // The recording opener replaces the real one, so the address is kept in a list and no
        // browser is started.
        using var t = new TitleWorld(w => w.Set<GlobeQuiz.Engine.Services.IPageOpener>(new GlobeQuiz.Engine.Services.RecordingPageOpener()));
        var opener = (GlobeQuiz.Engine.Services.RecordingPageOpener)t.World.Get<GlobeQuiz.Engine.Services.IPageOpener>();
        Assert.True(HeadlessInput.Tap(t.World, TitleScene.HouseAdButtonName));
        Assert.True(HeadlessInput.Tap(t.World, "Btn_Open_URL"));
        // Two taps must lead to exactly one request, carrying the constant unchanged.
        Assert.Equal([Open_URL_Button.Address], opener.Requests);
        // Open reports false for a plain http address, and also for an https one that contains a
        // quote, spaces and shell characters.
        Assert.False(opener.Open("http://example.org"));
        Assert.False(opener.Open("https://example.org/\"; rm -rf ~"));
    }
}
