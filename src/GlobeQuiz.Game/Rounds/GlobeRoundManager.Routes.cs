using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds;

/// <summary>What the result, continue and pause buttons lead to: continue, retry, title and the review.</summary>
public abstract partial class GlobeRoundManager : IRoundRoutes
{
    public const int Max_Continues = 50;

    /// <summary>Continue panels: 0 the dim, 1 the card, 2 the continue button, 3 the review button, 4 the waiting panel.</summary>
    public const int Continue_Panel_Count = 5;

    public void Continue_with_Ad()
    {
        _BGM_Manager?.Stop_BGM();
        Continue_Panel(0, false);
        Continue_Panel(1, false);
        Continue_Panel(2, false);
        _Panel_Jammer?.SetActive(false);
        if (_Ads_IS_WM is not null) _Ads_IS_WM.Continue();
        else Continue_Game();
    }

    /// <summary>The same round goes on: score, found countries, questions and stage stay; the time gauge fills again.</summary>
    public void Continue_Game()
    {
        Hide_Continue_Panels();
        sEXP = 0;
        if (_ScoreManager is not null)
        {
            _ScoreManager.combo_kaisu = 0;
            _ScoreManager.Continue_kaisu += 1;
        }
        _Panel_Jammer?.SetActive(false);
        _img_GameOver?.SetActive(false);
        _TimeSlider?.Stop_Time();
        _BGM_Manager?.Play_BGM();
        _Result?.SetActive(false);
        _Panel_GameOver_BG?.SetActive(false);
        Hide_Continue_Panels();
        Show_Off_Disp(true);
        _PlayableDirector_Continue?.Play();
        if (Round_UI.Count > 0) Round_UI[0]?.SetActive(true);
        _TimeSlider?.Refill_Time();
        Judging_Closed = false;
    }

    public void Hide_Continue_Panels()
    {
        foreach (var panel in _Panel_GameContinue) panel?.SetActive(false);
    }

    /// <summary>Retry from the game-over panel: the interstitial, then a new round at the same level.</summary>
    public void Retry_with_Ad()
    {
        if (Retry_Stops_Music) _BGM_Manager?.Stop_BGM();
        Continue_Panel(0, false);
        Continue_Panel(1, false);
        Continue_Panel(2, false);
        Continue_Panel(4, false);
        _Panel_Jammer?.SetActive(false);
        Retry_Through_Ad();
    }

    /// <summary>Retry from the pause options.</summary>
    public void Retry_Opt_with_Ad()
    {
        _BGM_Manager?.Stop_BGM();
        Show_Pause_Options(false);
        _Panel_Jammer?.SetActive(false);
        Retry_Through_Ad();
    }

    /// <summary>Retry from the pause options at once, without an advertisement.</summary>
    public void Restart_Opt()
    {
        _Panel_Jammer?.SetActive(false);
        Show_Off_Disp(true);
        Show_Pause_Options(false);
        World.Scenes.LoadScene(SceneNames.Play);
    }

    public void Return_to_Title()
    {
        _Panel_Jammer?.SetActive(false);
        World.Scenes.LoadScene(SceneNames.Title);
    }

    /// <summary>Studies the round's missed countries in the study mode.</summary>
    public void Start_Review_Mode()
    {
        Hand_Over_Review();
        _BGM_Manager?.Stop_BGM();
        Load_Save.Playing_GameMode = GameModes.Study;
        Load_Save.Playing_Area = GameModes.ReviewArea;
        World.Scenes.LoadScene(SceneNames.Play);
        World.Log.Info($"Review of {Load_Save.list_fuSeikai_Cnt.Count} countries: {string.Join(", ", Load_Save.list_fuSeikai_Cnt)}.");
    }

    private void Retry_Through_Ad()
    {
        if (_Ads_IS_WM is not null) _Ads_IS_WM.Retry();
        else World.Scenes.LoadScene(SceneNames.Play);
    }

    private void Continue_Panel(int index, bool shown)
    {
        if (index < _Panel_GameContinue.Count) _Panel_GameContinue[index]?.SetActive(shown);
    }

    private void Show_Off_Disp(bool shown) => PausePanels.Show(shown, array_Off_Disp_GameOver);

    private void Show_Pause_Options(bool shown) => PausePanels.Show(shown, _Back_to_title_Opt, _Back_to_the_Game_Opt, _Retry_Opt);
}
