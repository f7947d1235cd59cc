/*
 * Tests the result and EXP panels against hand-set round figures, and the rules that decide where
 * the player goes afterwards. Most tests build the panels, hand them a round and a score keeper
 * through SetRound, switch a panel on and read the texts it wrote as it was shown. Load_Save
 * carries the mode, level, area and game status as process-wide state, which PanelWorld resets at
 * both ends. SetRound takes the mode 1 round first and the mode 2 round second, and the panels
 * read the one that fits the mode.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Tweens;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Rounds.Score;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Game.Rounds;

namespace GlobeQuiz.Tests.Game.Rounds.Panels;

public sealed class ResultPanelTests
{
    /// <summary>A round manager and a score keeper on a switched-off object, so neither runs its own set-up.</summary>
    private static (FakeRound Round, ScoreManager Score) Round(int found, int max, float score = 0f, int continues = 0, int exp = 0)
    {
        var holder = new GameObject("Round");
        holder.SetActive(false);
        // FakeRound is the one in this namespace, built on GlobeRoundManager; it wins over the
        // class of the same name in the imported GlobeQuiz.Tests.Game.Rounds.
        var round = holder.AddComponent<FakeRound>();
        // Only the length of the list matters to the panels, so the ids are simply 0 up to found -
        // 1.
        for (int i = 0; i < found; i++) round.list_Seikai_Cnt.Add(i);
        round.Cnt_Max_No = max;
        round.sEXP = exp;
        var keeper = holder.AddComponent<ScoreManager>();
        keeper.currentNumber = score;
        keeper.Continue_kaisu = continues;
        return (round, keeper);
    }

    /// <summary>
    /// The share is a rounded percentage: 30 of 43 is 69.8 and shows as 70. The score drops its
    /// fraction and gets a thousands comma, whatever the culture of the machine.
    /// </summary>
    [Theory]
    // found, countries, score, expected texts 3..6
    [InlineData(30, 43, 12345.4f, "12,345", "30", "/ 43", "70")]
    [InlineData(196, 196, 98765f, "98,765", "196", "/ 196", "100")]
    [InlineData(0, 196, 0f, "0", "0", "/ 196", "0")]
    [InlineData(0, 0, 0f, "0", "0", "/ 0", "0")] // a refused table: no division by zero
    public void The_result_shows_score_found_countries_and_share(int found, int max, float score, string t3, string t4, string t5, string t6)
    {
        using var w = new PanelWorld(mode: 2);
        PlayPanelSet? set = null;
        w.Load(() =>
        {
            set = PlayPanels.Build();
            var (round, keeper) = Round(found, max, score);
            set.SetRound(null, round, keeper);
        });

        // Showing the panel is what writes the texts, so the round must be set before this.
        set!.Result.SetActive(true);

        Assert.Equal([t3, t4, t5, t6], set.Result_Stats._text.Skip(3).Select(t => t!.Text));
    }

    /// <summary>
    /// Mode 1 is a round mode, but only the mode 2 manager is set below; 0 and 99 are no round
    /// modes at all.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(99)]
    public void The_result_of_another_modes_manager_or_no_round_mode_stays_unwritten(int mode)
    {
        using var w = new PanelWorld(mode);
        PlayPanelSet? set = null;
        w.Load(() =>
        {
            set = PlayPanels.Build();
            var (round, keeper) = Round(5, 10, 100f);
            set.SetRound(null, round, keeper);
        });
        // A marker in the found-count text: if the panel wrote anything there, the 5 would replace
        // it.
        set!.Result_Stats._text[4]!.Text = "untouched";

        set.Result.SetActive(true);

        Assert.Equal("untouched", set.Result_Stats._text[4]!.Text);
    }

    [Theory]
    [InlineData(49, true, "+49")]
    [InlineData(1234, true, "+1,234")]
    [InlineData(0, false, "0")]
    public void The_exp_panel_shows_the_gain_in_its_look_and_holds_the_screen(int exp, bool gained, string text)
    {
        using var w = new PanelWorld(mode: 1);
        PlayPanelSet? set = null;
        w.Load(() =>
        {
            set = PlayPanels.Build();
            var (round, keeper) = Round(98, 196, exp: exp);
            // Mode 1 reads the first argument, so the round goes there and the second stays null.
            set.SetRound(round, null, keeper);
        });

        set!.GetEXP.SetActive(true);

        Assert.True(set.Panel_Jammer.ActiveSelf);
        // The two looks exclude each other, chosen by whether the EXP is above zero.
        Assert.Equal(gained, set.GetEXP_Panel._Get_Exp!.ActiveSelf);
        Assert.Equal(!gained, set.GetEXP_Panel._Not_Get_Exp!.ActiveSelf);
        Assert.Equal(text, set.GetEXP_Panel._EXP!.Text);
    }

    /// <summary>
    /// The continue is the stronger reason: with 1 country found and 3 continues the note speaks of
    /// the continue, not of the low count.
    /// </summary>
    [Theory]
    // found, continues, the no-EXP note
    [InlineData(1, 0, "Find at least 2 countries to earn EXP.")]
    [InlineData(0, 0, "Find at least 2 countries to earn EXP.")]
    [InlineData(40, 1, "Rounds with a continue earn no EXP.")]
    [InlineData(1, 3, "Rounds with a continue earn no EXP.")]
    public void The_exp_panel_names_why_no_exp_came(int found, int continues, string note)
    {
        using var w = new PanelWorld(mode: 2);
        PlayPanelSet? set = null;
        w.Load(() =>
        {
            set = PlayPanels.Build();
            var (round, keeper) = Round(found, 196, continues: continues);
            set.SetRound(null, round, keeper);
        });

        set!.GetEXP.SetActive(true);

        Assert.True(set.GetEXP_Panel._Not_Get_Exp!.ActiveSelf);
        Assert.Equal(note, set.GetEXP_Panel._Note_None!.Text);
    }

    /// <summary>
    /// Status 4 leads to the continue offer, even with the special clear earned. Status 5 leads to
    /// the clear scene only if it is earned and no continue was used, otherwise to the title. Mode
    /// 99 leads nowhere.
    /// </summary>
    [Theory]
    // mode, game status, continues, whether the round earns the special clear, where the button leads
    [InlineData(1, 5, 0, false, "Title")]
    [InlineData(1, 5, 0, true, "Clear")]
    [InlineData(1, 5, 1, true, "Title")] // continued, then cleared
    [InlineData(2, 5, 0, true, "Clear")]
    [InlineData(2, 5, 2, true, "Title")]
    [InlineData(2, 4, 0, true, "Offer")]
    [InlineData(1, 4, 0, true, "Offer")]
    [InlineData(99, 5, 0, true, null)]
    public void The_exp_panels_button_leads_to_the_continue_offer_the_special_clear_or_the_title(
        int mode, int status, int continues, bool special, string? expected)
    {
        using var w = new PanelWorld(mode);
        PlayPanelSet? set = null;
        FakeRound? worldTour = null, random = null;
        w.Load(() =>
        {
            set = PlayPanels.Build();
            var (wm, keeper) = Round(10, 196, continues: continues);
            var (rm, _) = Round(10, 196);
            (worldTour, random) = (wm, rm);
            // Both rounds get the same answer and the keeper is shared, so only the mode decides
            // which manager is asked.
            wm.Special = rm.Special = special;
            set.SetRound(wm, rm, keeper);
        });
        Load_Save.GameStatus = status;

        set!.GetEXP_Panel.Next();

        // An offer stays inside the round and loads no scene, so it is looked for first; otherwise
        // the pending scene name, or null, is the outcome.
        string? went = (worldTour!.Offers + random!.Offers) > 0 ? "Offer" : w.World.Scenes.PendingLoad;
        Assert.Equal(expected, went);
        // In mode 1 the offer must have gone to the first manager, in mode 2 to the second.
        if (expected == "Offer") Assert.Equal(mode == 1, worldTour.Offers == 1);
    }

    [Theory]
    // World Tour level, Random level, area; whether World Tour's and Random's clear earns the special clear scene
    [InlineData(4, 0, 1, false, false)] // Europe at level 4: no special clear
    [InlineData(4, 0, 0, true, false)] // the whole world
    [InlineData(1, 4, 0, false, true)]
    [InlineData(2, 2, 3, false, true)] // Random ignores the area
    [InlineData(0, 1, 0, false, false)]
    public void A_clear_earns_the_special_clear_scene_at_Normal_and_above_and_in_World_Tour_only_for_the_world(
        int levelWm, int levelRm, int area, bool worldTour, bool random)
    {
        using var w = new PanelWorld(1);
        Load_Save.GameLevel_WM = levelWm;
        Load_Save.GameLevel_RM = levelRm;
        Load_Save.Playing_Area = area;
        // The managers are created without a scene, as the answer depends only on the levels and
        // area just stored in Load_Save.
        Assert.Equal(worldTour, new GameManager().Earns_Special_Clear);
        Assert.Equal(random, new GM_RM().Earns_Special_Clear);
    }

    [Fact]
    public void A_shown_panel_makes_out_quart_the_default_that_unnamed_tweens_take_when_they_start()
    {
        using var w = new PanelWorld();
        PlayPanelSet? set = null;
        w.Load(() => set = PlayPanels.Build());
        Assert.Equal(Tweening.StandardDefaultEase, Tweening.DefaultEase); // panels built switched off are not created yet

        set!.Result.SetActive(true);

        Assert.Equal(Ease.OutQuart, Tweening.DefaultEase);
        // Started after the panel was shown and given no ease of its own, so it takes the default
        // in force at that moment.
        float value = 0f;
        var tween = Tweening.To(() => value, v => value = v, 1f, 1f);
        w.World.StepSeconds(0.5);
        Assert.Equal(Ease.OutQuart, tween.ResolvedEase);
        // The range allows for frame steps, covering about 0.44 to 0.55 of the duration, yet rules
        // out a linear tween, which would be at 0.5.
        Assert.InRange(value, 0.9f, 0.96f); // out-quart is 15/16 of the way at half time
    }
}
