using System.Numerics;
using GlobeQuiz.Engine.Physics;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Rounds;

/// <summary>Choosing a country and an answer, judging them on OK, and the stage-ups every ten countries.</summary>
public abstract partial class GlobeRoundManager
{
    public const int Stage_Size = 10;
    public const int Miss_Time = 50;

    public int _selected_Panel_id_now = -1;
    public int _selected_Panel_id_new = -1;

    /// <summary>
    /// Once the round has ended (time up or all found) nothing is chosen or judged until a continue, so the result
    /// panels never sit over a round that still reacts.
    /// </summary>
    public bool Judging_Closed { get; protected set; }

    /// <summary>Whether an answer or country chosen now is taken.</summary>
    public bool Accepts_Selection => !Judging_Closed;

    /// <summary>The time bonus of a right answer at a stage, before that answer's stage-up.</summary>
    public static int Seikai_Time_Bonus(int stage) => stage switch
    {
        <= 2 => 200,
        <= 4 => 190,
        <= 6 => 180,
        <= 8 => 170,
        <= 10 => 160,
        <= 12 => 140,
        <= 14 => 120,
        <= 16 => 100,
        <= 18 => 85,
        <= 20 => 60,
        _ => 200,
    };

    /// <summary>An answer (a card, a row of the list) was chosen.</summary>
    public void Set_Selected_Panel(int id)
    {
        if (Judging_Closed) return;
        _SE_Manager?.Play(_SE_Manager.SE3);
        int previous = _selected_Panel_id_now;
        _selected_Panel_id_new = id;
        Answer_Chosen(previous, id);
        _selected_Panel_id_now = id;
        selected_Panel_id = id;
        Ok_Button?.Enable_OK_Btn();
    }

    public void Push_OK_Btn()
    {
        World.Log.Info($"OK: country {selected_Cnt_id}, answer {selected_Panel_id}.");
        if (Judging_Closed)
        {
            World.Log.Info("The round has ended; OK is not judged.");
            return;
        }
        // Both unset would compare equal and judge a country -1 right.
        if (selected_Cnt_id < 0 || selected_Panel_id < 0) return;
        if (selected_Cnt_id == selected_Panel_id) Right_Answer();
        else Wrong_Answer();
    }

    private void Wrong_Answer()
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

    private void Right_Answer()
    {
        int id = selected_Cnt_id;
        Play_Seikai_Effect(id);
        _SE_Manager?.Play_Get_coin_Later();
        _DecalManager?.Replay_Decal(id);
        _DecalManager?.Break_Effect(id);
        _SE_Manager?.Play(_SE_Manager.SE1);
        _root_Arrow?.Hide_Arrow(Prev_Cnt_id);
        if (Country(id) is { } country)
        {
            country.Set_Answered();
            if (country.GetComponent<MeshCollider>() is { } collider) collider.Enabled = false;
        }
        Ok_Button?.Disable_OK_Btn();
        Scope_Found(id);
        Add_Seikai_Point();
        Add_Seikai_Time();
        list_Seikai_Cnt.Add(id);
        _Seikai_Su?.Update_Seikai_Su();
        list_nokori_Big.Remove(id);
        list_nokori_Small.Remove(id);
        selected_Cnt_id = -1;
        selected_Panel_id = -1;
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
