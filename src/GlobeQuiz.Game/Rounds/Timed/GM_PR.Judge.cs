using GlobeQuiz.Engine.Physics;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Rounds.Core;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Rounds.Widgets;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds.Timed;

/// <summary>The timed round's choices, its judging on OK, the stages, its two ends and the pause and routes.</summary>
public sealed partial class GM_PR : IRoundRules
{
    /// <summary>Completion bonuses: all found, without a continue, without a miss, with a full combo.</summary>
    public const int Clear_Bonus = 100000;
    public const int Extra_Bonus = 50000;

    private RoundChoice? _choice;

    /// <summary>The round's choices and the steps every mode shares; the timed mode gives its rules.</summary>
    public RoundChoice Choice => _choice ??= new RoundChoice(this);

    /// <summary>A country was chosen (by its card, a tap or a search button); the one chosen before loses its look.</summary>
    public void Set_Selected_Cnt(int id) => Choice.Set_Selected_Cnt(id);

    /// <summary>In this mode every name stays on the globe: neither a deselection nor a tap hides one.</summary>
    public void Hide_Cnt_Decal(int id)
    {
    }

    public void Touch_Cnt_Effect(int id) => _DecalManager?.Replay_Decal(id);

    public bool Is_Name_Shown(int id) => _DecalManager?.Is_Shown(id) ?? false;

    /// <summary>A name card was chosen: its picture, and its country selected and flown to.</summary>
    public void Set_Selected_Panel(int id)
    {
        if (id < array_Cnt_Panel.Length) Choice.Set_Selected_Panel(id);
    }

    /// <summary>Judges the chosen country against the chosen card; without both, or after the end, nothing happens.</summary>
    public void Push_OK_Btn()
    {
        World.Log.Info($"OK: country {selected_Cnt_id}, card {selected_Panel_id}.");
        Choice.Push_OK_Btn();
    }

    bool IRoundRules.Accepts_Choice => !Ended;

    bool IRoundRules.Is_Found(int id) => list_Seikai_Cnt.Contains(id);

    bool IRoundRules.Is_Small(int id) => list_Small_Cnt.Contains(id);

    CountryObject? IRoundRules.Country(int id) => Country(id);

    root_Arrow? IRoundRules.Arrows => _root_Arrow;

    IOkButton? IRoundRules.Ok => _Btn_OK_Manager;

    /// <summary>A country is chosen through its card, whose sound plays; the globe and the search buttons choose in silence.</summary>
    void IRoundRules.Play(ChoiceSound sound)
    {
        if (sound == ChoiceSound.Card) _SoundManager?.Play(_SoundManager.SE3);
    }

    void IRoundRules.Country_Chosen(int id) => Count_Select += 1;

    void IRoundRules.Card_Chosen(int previous, int id)
    {
        if (previous >= 0 && previous < array_Cnt_Panel.Length && previous != id) array_Cnt_Panel[previous]?.Reset_Panel_Sprite();
        array_Cnt_Panel[id]?.Select_Panel();
        _Btn_Scope2_PR?.Select_and_Zoom_Cnt(id);
    }

    void IRoundRules.Wrong_Answer()
    {
        Miss_Count += 1;
        _SoundManager?.Play(_SoundManager.SE4);
        _CameraManager?.CameraShake();
        _ComboSlider?.Combo_Break();
        _ScoreManager?.Minus_Point();
        if (_TimeSlider is not null) _TimeSlider.time -= Miss_Time;
    }

    void IRoundRules.Right_Answer(int id)
    {
        list_Seikai_Cnt.Add(id);
        if (_Btn_Scope2_PR is { } scope)
        {
            scope.list_Big_Cnt.Remove(id);
            scope.list_Small_Cnt.Remove(id);
            scope.Searching_Big_ON = false;
            scope.Searching_Small_ON = false;
        }
        if (list_Seikai_Cnt.Count >= Cnt_Count) Add_Clear_Bonuses();
        else if (list_Seikai_Cnt.Count % 10 == 0)
        {
            Stage_No += 1;
            _Zoom_PR?.Reset_Zoom();
        }
        _DecalManager?.Replay_Decal(id);
        _SoundManager?.Play(_SoundManager.SE1);
        if (Country(id) is { } country)
        {
            country.Set_Answered();
            if (country.GetComponent<MeshCollider>() is { } collider) collider.Enabled = false;
        }
        if (array_Cnt_Panel[selected_Panel_id] is { } card) _NameList?.Detach(card);
        _TimeSlider?.Add_Time(RoundRewards.Time_Bonus(Stage_No));
        if (_ComboSlider is { } combo)
        {
            if (combo.GameObject.ActiveSelf) combo.Combo_Hit();
            else combo.GameObject.SetActive(true);
        }
        Update_Seikai_Su();
    }

    private void Add_Clear_Bonuses()
    {
        if (_ScoreManager is { } score)
            RoundRewards.Add_Clear_Bonuses(score, Clear_Bonus, Extra_Bonus, Miss_Count == 0, score.combo_kaisu >= Cnt_Count);
        Cleared = true;
        End_Game();
    }

    /// <summary>The time ran out: the round ends, once.</summary>
    public void Time_Up()
    {
        if (Ended) return;
        End_Game();
    }

    /// <summary>Nothing more is chosen or judged; the result shows 4 s later.</summary>
    public void End_Game()
    {
        if (Ended) return;
        Ended = true;
        _ScoreManager?.Stop_Score();
        _TimeSlider?.Stop_Time();
        Show_Options(false);
        _Panel_Jammer?.SetActive(true);
        if (_img_GameOver_Text is not null) _img_GameOver_Text.Text = Cleared ? Clear_Text : Time_Up_Text;
        _img_GameOver?.SetActive(true);
        Show_Off_Disp(false);
        _Btn_OK_Manager?.Disable_OK_Btn();
        Invoke(Cleared ? GameClear_02 : GameOver_02, End_Delay);
    }

    public void Play_NextStage()
    {
        _Panel_Jammer?.SetActive(true);
        if (_PlayableDirector_NextStage is { } director) director.Play();
        else NextStage_Event_End();
    }

    public void NextStage_Event_End()
    {
        if (!Ended && !Is_Paused) _Panel_Jammer?.SetActive(false);
    }

    public void GameOver_02() => Show_Result();

    public void GameClear_02() => Show_Result();

    public void Pause()
    {
        if (!Ended) Pause_Menu.Open();
    }

    public void Back_to_the_Game() => Pause_Menu.Close();

    public void Restart_Opt()
    {
        _Panel_Jammer?.SetActive(false);
        Show_Off_Disp(true);
        Show_Options(false);
        RetryScene.Load(World, SceneNames.Timed);
    }

    public void Return_to_Title()
    {
        _Panel_Jammer?.SetActive(false);
        World.Scenes.LoadScene(SceneNames.Title);
    }

    /// <summary>The result takes the end banner's place.</summary>
    private void Show_Result()
    {
        _img_GameOver?.SetActive(false);
        _Panel_GameOver_BG?.SetActive(true);
        _Result?.SetActive(true);
    }

    private void Show_Off_Disp(bool shown) => PausePanels.Show(shown, array_Off_Disp_GameOver);

    private void Show_Options(bool shown) => PausePanels.Show(shown, _Back_to_title_Opt, _Back_to_the_Game_Opt, _Retry_Opt);
}
