/*
 * Carries out the button actions of a round on the `round` manager passed in; the class keeps no
 * state of its own. Continue and retry first clear their panels, then go through the interstitial
 * component if one is set, or act directly if not. A continue resumes the round in the same scene
 * through Continue_Game, while retry, title and review end in a scene load. Most of the manager's
 * parts may be null, and their steps are then skipped.
 */
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds;

/// <summary>Where a World Tour or Random round's result, continue and pause buttons lead (continue, retry, title and the review), and the panels and HUD they switch.</summary>
public sealed class GlobeRoundRoutes(GlobeRoundManager round)
{
    public void Continue_with_Ad()
    {
        round._BGM_Manager?.Stop_BGM();
        Continue_Panel(0, false);
        Continue_Panel(1, false);
        Continue_Panel(2, false);
        round._Panel_Jammer?.SetActive(false);
        if (round._Ads_IS_WM is not null) round._Ads_IS_WM.Continue();
        else round.Continue_Game();
    }

    /// <summary>
    /// Resumes the round in place, so what the end of the round left behind is undone here by hand.
    /// The raised Continue_kaisu lasts for the round: with it above 0, the EXP panel explains a
    /// missing gain by the continue and a clear no longer leads to the special scene.
    /// </summary>
    public void Continue_Game()
    {
        Hide_Continue_Panels();
        round.sEXP = 0;
        if (round._ScoreManager is { } score)
        {
            score.combo_kaisu = 0;
            score.Continue_kaisu += 1;
        }
        round._Panel_Jammer?.SetActive(false);
        round._img_GameOver?.SetActive(false);
        round._TimeSlider?.Stop_Time();
        round._BGM_Manager?.Play_BGM();
        round._Result?.SetActive(false);
        round._Panel_GameOver_BG?.SetActive(false);
        Hide_Continue_Panels();
        Show_Off_Disp(true);
        round._PlayableDirector_Continue?.Play();
        if (round.Round_UI.Count > 0) round.Round_UI[0]?.SetActive(true);
        round._TimeSlider?.Refill_Time();
        // Reopened last, once the panels are gone and the gauge is full; until then the Esc key
        // cannot leave a pause.
        round.Judging_Closed = false;
    }

    public void Hide_Continue_Panels()
    {
        foreach (var panel in round._Panel_GameContinue) panel?.SetActive(false);
    }

    public void Retry_with_Ad()
    {
        if (round.Retry_Stops_Music) round._BGM_Manager?.Stop_BGM();
        Continue_Panel(0, false);
        Continue_Panel(1, false);
        Continue_Panel(2, false);
        Continue_Panel(4, false);
        round._Panel_Jammer?.SetActive(false);
        Retry_Through_Ad();
    }

    public void Retry_Opt_with_Ad()
    {
        round._BGM_Manager?.Stop_BGM();
        Show_Pause_Options(false);
        round._Panel_Jammer?.SetActive(false);
        Retry_Through_Ad();
    }

    public void Restart_Opt()
    {
        round._Panel_Jammer?.SetActive(false);
        Show_Off_Disp(true);
        Show_Pause_Options(false);
        round.World.Scenes.LoadScene(SceneNames.Play);
    }

    public void Return_to_Title()
    {
        round._Panel_Jammer?.SetActive(false);
        round.World.Scenes.LoadScene(SceneNames.Title);
    }

    public void Start_Review_Mode()
    {
        // The handover and the static mode and area come before the load, because the play scene
        // is loaded under the same name for every mode.
        round.Hand_Over_Review();
        round._BGM_Manager?.Stop_BGM();
        Load_Save.Playing_GameMode = GameModes.Study;
        Load_Save.Playing_Area = GameModes.ReviewArea;
        round.World.Scenes.LoadScene(SceneNames.Play);
        round.World.Log.Info($"Review of {Load_Save.list_fuSeikai_Cnt.Count} countries: {string.Join(", ", Load_Save.list_fuSeikai_Cnt)}.");
    }

    public void Init_Round_UI()
    {
        Hide_Continue_Panels();
        Show_Off_Disp(true);
        foreach (var obj in round.Round_UI) obj?.SetActive(true);
    }

    public void Continue_Panel(int index, bool shown)
    {
        // An index past the end of the list is ignored, so a shorter panel list works; a negative
        // one would throw.
        if (index < round._Panel_GameContinue.Count) round._Panel_GameContinue[index]?.SetActive(shown);
    }

    /// <summary>The HUD that hides under the end and pause panels.</summary>
    public void Show_Off_Disp(bool shown) => PausePanels.Show(shown, round.array_Off_Disp_GameOver);

    public void Show_Pause_Options(bool shown) => PausePanels.Show(shown, round._Back_to_title_Opt, round._Back_to_the_Game_Opt, round._Retry_Opt);

    private void Retry_Through_Ad()
    {
        if (round._Ads_IS_WM is not null) round._Ads_IS_WM.Retry();
        else round.World.Scenes.LoadScene(SceneNames.Play);
    }
}
