using System.Numerics;
using GlobeQuiz.Engine.Physics;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Rounds.Core;
using GlobeQuiz.Game.Rounds.Widgets;

namespace GlobeQuiz.Game.Rounds;

/// <summary>Choosing a country and an answer, judging them on OK, and the stage-ups every ten countries.</summary>
public abstract partial class GlobeRoundManager : IRoundRules
{
    public const int Stage_Size = 10;
    public const int Miss_Time = 50;

    private RoundChoice? _choice;

    /// <summary>The round's choices and the steps every mode shares; this manager gives its rules.</summary>
    public RoundChoice Choice => _choice ??= new RoundChoice(this);

    public int selected_Cnt_id { get => Choice.Country; set => Choice.Country = value; }

    public int selected_Panel_id { get => Choice.Card; set => Choice.Card = value; }

    public int Prev_Cnt_id { get => Choice.Previous; set => Choice.Previous = value; }

    public int _selected_Panel_id_now { get => Choice.Card_Now; set => Choice.Card_Now = value; }

    public int _selected_Panel_id_new { get => Choice.Card_New; set => Choice.Card_New = value; }

    /// <summary>
    /// Once the round has ended (time up or all found) nothing is chosen or judged until a continue, so the result
    /// panels never sit over a round that still reacts.
    /// </summary>
    public bool Judging_Closed { get; protected set; }

    /// <summary>Whether an answer or country chosen now is taken.</summary>
    public bool Accepts_Selection => !Judging_Closed;

    /// <summary>The time bonus of a right answer at a stage, before that answer's stage-up.</summary>
    public static int Seikai_Time_Bonus(int stage) => RoundRewards.Time_Bonus(stage);

    /// <summary>An answer (a card, a row of the list) was chosen.</summary>
    public void Set_Selected_Panel(int id) => Choice.Set_Selected_Panel(id);

    public void Push_OK_Btn()
    {
        World.Log.Info($"OK: country {selected_Cnt_id}, answer {selected_Panel_id}.");
        if (Judging_Closed) World.Log.Info("The round has ended; OK is not judged.");
        Choice.Push_OK_Btn();
    }

    bool IRoundRules.Accepts_Choice => !Judging_Closed;

    bool IRoundRules.Is_Found(int id) => list_Seikai_Cnt.Contains(id);

    bool IRoundRules.Is_Small(int id) => list_Small_Cnt.Contains(id);

    CountryObject? IRoundRules.Country(int id) => Country(id);

    root_Arrow? IRoundRules.Arrows => _root_Arrow;

    IOkButton? IRoundRules.Ok => Ok_Button;

    void IRoundRules.Play(ChoiceSound sound) => _SE_Manager?.Play(sound switch
    {
        ChoiceSound.Small_Country => _SE_Manager.SE_serch,
        ChoiceSound.Big_Country => _SE_Manager.SE2,
        _ => _SE_Manager.SE3,
    });

    void IRoundRules.Country_Chosen(int id)
    {
    }

    void IRoundRules.Card_Chosen(int previous, int id) => Answer_Chosen(previous, id);

    void IRoundRules.Wrong_Answer()
    {
        Miss_Count += 1;
        _SE_Manager?.Play(_SE_Manager.SE4);
        _CameraManager?.CameraShake();
        _ComboSlider?.Combo_Break();
        if (_ScoreManager is not null)
        {
            _ScoreManager.combo_kaisu = 0;
            _ScoreManager.Minus_Point();
        }
        if (_TimeSlider is not null) _TimeSlider.time -= Miss_Time;
        On_Wrong_Answer();
    }

    void IRoundRules.Right_Answer(int id)
    {
        Play_Seikai_Effect(id);
        _SE_Manager?.Play_Get_coin_Later();
        _DecalManager?.Replay_Decal(id);
        _DecalManager?.Break_Effect(id);
        _SE_Manager?.Play(_SE_Manager.SE1);
        if (Country(id) is { } country)
        {
            country.Set_Answered();
            if (country.GetComponent<MeshCollider>() is { } collider) collider.Enabled = false;
        }
        Scope_Found(id);
        Add_Seikai_Point();
        Add_Seikai_Time();
        list_Seikai_Cnt.Add(id);
        _Seikai_Su?.Update_Seikai_Su();
        list_nokori_Big.Remove(id);
        list_nokori_Small.Remove(id);
        Remove_Answer(id);

        if (list_nokori_Big.Count > 0 || list_nokori_Small.Count > 0)
        {
            if (list_Seikai_Cnt.Count % Stage_Size != 0) return;
            Stage_No += 1;
            _BG_Change?.Change_BG(Stage_No);
            Reset_Clouds();
            if (Round_Zoom is { } zoom) zoom.Check_nokori();
            else Play_NextStage();
        }
        else Game_Clear();
    }

    public void Add_Seikai_Point()
    {
        if (_ScoreManager is null) return;
        bool running = _ComboSlider is { Is_Running: true };
        _ScoreManager.Add_Point_Seikai(running, Cnt_Table![selected_Panel_id].NameKey, list_Seikai_Cnt.Count);
    }

    public void Add_Seikai_Time() => _TimeSlider?.Add_Time(Seikai_Time_Bonus(Stage_No));

    /// <summary>The burst over the found country's name: its decal's screen point, placed on the effect's canvas.</summary>
    private void Play_Seikai_Effect(int id)
    {
        if (_PFX is null || _Camera is null || _DecalManager?.Position_Of(id) is not { } world) return;
        var screen = _Camera.WorldToScreenPoint(world);
        var point = new Vector2(screen.X, screen.Y);
        if (targetUI is not null)
        {
            var (w, h) = (_Camera.PixelWidth, _Camera.PixelHeight);
            var parent = targetUI.GameObject.Parent is { } p ? RectTransform.ScreenRectOf(p, w, h) : new UiRect(0, 0, w, h);
            var canvasPoint = Canvas.ScreenToReference(screen.X, screen.Y, w, h);
            var parentTopLeft = Canvas.ScreenToReference(parent.X, parent.Y, w, h);
            targetUI.AnchoredPosition = canvasPoint - parentTopLeft;
        }
        _PFX.PlayAtScreen(point);
    }
}
