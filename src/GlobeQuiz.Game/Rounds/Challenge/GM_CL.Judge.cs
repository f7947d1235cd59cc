using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Rounds.Core;
using GlobeQuiz.Game.Rounds.Widgets;

namespace GlobeQuiz.Game.Rounds.Challenge;

public sealed partial class GM_CL : IRoundRules
{
    public const string SE_Found = "SE1";
    public const string SE_Big = "SE2";
    public const string SE_Small = "SE_serch";
    public const string SE_Card = "SE3";
    public const string SE_Miss = "SE4";
    public const string SE_Clear = "SE6";
    public const string SE_GameOver = "SE_GameOver";

    /// <summary>Whether a choice or OK counts now: not between a round's clear and the next question, not after the end.</summary>
    private bool Accepting => Tables is not null && !_roundCleared && !_ended && !Is_Paused;

    private RoundChoice? _choice;

    /// <summary>The round's choices and the steps every mode shares; the challenge gives its rules.</summary>
    public RoundChoice Choice => _choice ??= new RoundChoice(this);

    public void Set_Selected_Cnt(int id) => Choice.Set_Selected_Cnt(id);

    public void Set_Selected_Panel(int id) => Choice.Set_Selected_Panel(id);

    public void Push_OK_Btn()
    {
        if (Accepting && Choice.Both_Chosen) World.Log.Info($"Challenge: OK with country {selected_Cnt_id} and card {selected_Panel_id}.");
        Choice.Push_OK_Btn();
    }

    bool IRoundRules.Accepts_Choice => Accepting;

    bool IRoundRules.Is_Found(int id) => list_Seikai_Cnt.Contains(id);

    bool IRoundRules.Is_Small(int id) => list_Small_Cnt.Contains(id);

    CountryObject? IRoundRules.Country(int id) => Country(id);

    root_Arrow? IRoundRules.Arrows => _root_Arrow;

    IOkButton? IRoundRules.Ok => _Btn_OK_Manager_CL;

    void IRoundRules.Play(ChoiceSound sound) => Play(sound switch
    {
        ChoiceSound.Small_Country => SE_Small,
        ChoiceSound.Big_Country => SE_Big,
        _ => SE_Card,
    });

    void IRoundRules.Country_Chosen(int id) => World.Log.Info($"Challenge: country {id} chosen.");

    /// <summary>The card chosen before shows its unselected picture; choosing the same card again leaves it selected.</summary>
    void IRoundRules.Card_Chosen(int previous, int id)
    {
        if (previous != id) Card_Button(previous)?.Reset_Panel_Sprite();
    }

    void IRoundRules.Wrong_Answer()
    {
        Play(SE_Miss);
        _CameraManager?.CameraShake();
        if (_TimeSlider_CL is not null) _TimeSlider_CL.time -= Miss_Time;
        _ScoreManager_CL?.Minus_Point(Playing_Stage is >= 1 and <= 10 ? 10 * Playing_Stage : 0);
    }

    /// <summary>A country and its own card: found, as an answer of the round (points) or as a located country (grey).</summary>
    void IRoundRules.Right_Answer(int c)
    {
        list_Seikai_Cnt.Add(c);
        if (_Btn_Scope2_CL is { } scope)
        {
            // The ranks hold list positions, so the searches end as the lists shrink.
            scope.list_Big_Cnt.Remove(c);
            scope.list_Small_Cnt.Remove(c);
            scope.Searching_Big_ON = false;
            scope.Searching_Small_ON = false;
        }
        _DecalManager?.Replay_Decal(c);
        Play(SE_Found);
        var card = array_Cnt_Panel[c];
        int rank = Seikai_Cnt.IndexOf(c) + 1;
        if (card is not null)
        {
            card.SetParent(null, keepWorld: false);
            card.SetActive(false);
        }
        if (rank > 0)
        {
            Country(c)?.Set_Answered();
            _TimeSlider_CL?.Add_Time(Right_Time);
            bool ranking = ChallengeRules.IsRanking(Playing_Round);
            int points = ranking ? ChallengeRules.RankPoints(rank) : ChallengeRules.AnswerPoints;
            _ScoreManager_CL?.Add_Point(points, Tables!.Country.NameKey(c));
            if (ranking) Show_Rank_Card(c, rank);
        }
        else
        {
            Country(c)?.Set_Located();
            _TimeSlider_CL?.Add_Time(Located_Time);
        }
    }

    private void Show_Rank_Card(int c, int rank)
    {
        var t = Tables!;
        int value = t.Rank.Value(rank - 1, Playing_Round);
        float ratio = Gauge_Slider_CL.Ratio(value, t.Rank.Value(ChallengeRankTable.TopRow, Playing_Round));
        World.Log.Info($"Challenge: rank {rank}, bar {ratio:0.###}.");
        Clear_Rank_Card();
        if (Left_Anchor2 is null || Panel_Rank is null) return;
        Panel_Rank(Left_Anchor2, new RankCard(c, FlagPathPrefix + t.Country.Code(c) + ".png", rank, RankCard.Suffix(rank),
            t.Country.NameKey(c), value, RankCard.Unit(Playing_Round), ratio));
    }

    /// <summary>
    /// The round's score reached its target: saved at once, and the blocker stays until the next question has played,
    /// so the round cannot clear twice. A round clears once and counts once in the stage.
    /// </summary>
    public void Round_Clear()
    {
        if (_roundCleared || _ended) return;
        _roundCleared = true;
        if (!Clear_Round.Contains(Playing_Round)) Clear_Round.Add(Playing_Round);
        _Load_Save_ChallengeMode?.Mark_Round_Cleared(Playing_Stage, Playing_Round);
        // The stage is won with its last round: the time left must not run out during the wait for the stage check.
        if (Clear_Round.Count >= ChallengeRules.Rounds) _TimeSlider_CL?.Stop_Time();
        _Panel_Jammer?.SetActive(true);
        Play(SE_Clear);
        _Clear_Banner?.SetActive(true);
        _PlayableDirector_Clear?.Play();
        Invoke(Chk_Clear_Stage, Stage_Check_Delay);
    }

    public void Chk_Clear_Stage()
    {
        if (_ended) return;
        if (Clear_Round.Count < ChallengeRules.Rounds)
        {
            Next_Round_after_Clear();
            return;
        }
        World.Log.Info($"Challenge: stage {Playing_Stage} cleared.");
        Cleared_Stage = true;
        End_Game();
    }

    public void Next_Round_after_Clear()
    {
        _PlayableDirector_Clear?.Stop();
        Next_Round();
    }

    public void Next_Round()
    {
        _root_Arrow?.Hide_Arrow(Prev_Cnt_id);
        Prev_Cnt_id = -1;
        for (int i = 0; i < array_Cnt_Prefab.Length; i++) Country(i)?.Reset_Cnt();
        for (int i = 0; i < array_Cnt_Panel.Length; i++)
        {
            Destroy(array_Cnt_Panel[i]);
            array_Cnt_Panel[i] = null;
        }
        list_Seikai_Cnt.Clear();
        Seikai_Cnt.Clear();
        _ScoreManager_CL?.Reset_Round_Point();
        _DecalManager?.Hide_All();
        _PlayableDirector_CL_Q?.Stop();
        _roundCleared = false;
        _Clear_Banner?.SetActive(false);
        Set_Round();
        Create_Name_Panels();
        // Countries found in the last round are back on the globe, so both lists start whole again.
        Set_Big_Cnt();
        Set_Small_Cnt();
        Play_Question();
    }

    private Panel_Button_CL? Card_Button(int id) =>
        id >= 0 && id < array_Cnt_Panel.Length
            ? array_Cnt_Panel[id]?.FindChild(Panel_Cnt_CL.ButtonName)?.GetComponent<Panel_Button_CL>()
            : null;

    private void Play(string effect) => _SoundManager?.Invoke(effect);
}
