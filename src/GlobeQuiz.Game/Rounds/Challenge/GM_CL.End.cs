using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds.Challenge;

public sealed partial class GM_CL
{
    /// <summary>Time out or stage cleared: once per run, the gauge stopped, the result 3 s later.</summary>
    public void End_Game()
    {
        if (_ended) return;
        _ended = true;
        _PlayableDirector_CL_Q?.Stop();
        _PlayableDirector_Clear?.Stop();
        _Clear_Banner?.SetActive(false);
        World.Log.Info($"Challenge: game over in stage {Playing_Stage} after {Clear_Round.Count} rounds{(Cleared_Stage ? ", stage cleared" : "")}.");
        _TimeSlider_CL?.Stop_Time();
        _BGM_Manager?.Stop_BGM();
        Play(Cleared_Stage ? SE_Clear : SE_GameOver);
        // A stage check that ends the stage while paused: the options must not stay over the result.
        Is_Paused = false;
        Set_Pause_Options(false);
        _Panel_Jammer?.SetActive(true);
        _img_GameOver?.SetActive(true);
        foreach (var obj in array_Off_Disp_GameOver) obj?.SetActive(false);
        Invoke(Cleared_Stage ? GameClear_02 : GameOver_02, Result_Delay);
    }

    public void GameOver_02() => Show_Result();

    public void GameClear_02() => Show_Result();

    // The result's Next must be reachable: the blocker goes when the result shows, or, at its first showing, when its
    // slide has arrived.
    private void Show_Result()
    {
        _Panel_GameOver_BG?.SetActive(true);
        _Panel_Jammer?.SetActive(false);
        _Result?.SetActive(true);
    }

    public void Pause()
    {
        if (_ended || Is_Paused) return;
        Is_Paused = true;
        Pause_Menu.Open();
    }

    public void Back_to_the_Game()
    {
        if (!Is_Paused) return;
        Is_Paused = false;
        // A round clear's blocker stays until its next question has played.
        Pause_Menu.Close(blockerStays: _roundCleared);
    }

    public void Restart_Opt()
    {
        Is_Paused = false;
        _Panel_Jammer?.SetActive(false);
        foreach (var obj in array_Off_Disp_GameOver) obj?.SetActive(true);
        Set_Pause_Options(false);
        World.Scenes.LoadScene(SceneNames.Challenge);
    }

    /// <summary>
    /// The question has played: the blocker of a round clear goes. Not while paused or over, and not between a clear
    /// and the next question (the last question's end may fall in that pause).
    /// </summary>
    public void NextStage_Event_End()
    {
        if (Is_Paused || _ended || _roundCleared) return;
        _Panel_Jammer?.SetActive(false);
    }

    /// <summary>The stage from its first position again, a new order, a full gauge; clears saved before stay saved.</summary>
    public void Restart_Challenge()
    {
        Clear_Round.Clear();
        Nokori_Round.Clear();
        if (_ScoreManager_CL is not null) _ScoreManager_CL.Continue_kaisu = 0;
        _TimeSlider_CL?.Stop_Time();
        _Panel_GameOver_BG?.SetActive(false);
        foreach (var obj in _Panel_GameContinue) obj?.SetActive(false);
        foreach (var obj in array_Off_Disp_GameOver) obj?.SetActive(true);
        _Panel_Jammer?.SetActive(false);
        _img_GameOver?.SetActive(false);
        _TimeSlider_CL?.Refill_Time();
        // An old pair must never be judged in the new run.
        Choice.Clear(id => Card_Button(id)?.Reset_Panel_Sprite());
        _ended = false;
        Draw_Order();
        Next_Round();
        _BGM_Manager?.Play_BGM_Clip(BGM_Slot);
    }

    private PauseMenu Pause_Menu =>
        new(_Panel_Jammer, _img_GameOver, array_Off_Disp_GameOver, _Back_to_title_Opt, _Back_to_the_Game_Opt, _Retry_Opt);

    private void Set_Pause_Options(bool shown) => PausePanels.Show(shown, _Back_to_title_Opt, _Back_to_the_Game_Opt, _Retry_Opt);
}
