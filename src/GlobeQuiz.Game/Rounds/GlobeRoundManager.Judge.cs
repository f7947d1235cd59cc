using GlobeQuiz.Game.Rounds.Core;

namespace GlobeQuiz.Game.Rounds;

/// <summary>Choosing a country and an answer, judging them on OK, and the stage-ups every ten countries with their banner.</summary>
public abstract partial class GlobeRoundManager
{
    public const int Stage_Size = 10;
    public const int Miss_Time = 50;
    public const string NextStage_Event_End_Signal = nameof(NextStage_Event_End);

    /// <summary>The round's choices and the steps every mode shares; this manager gives its rules.</summary>
    public RoundChoice Choice => field ??= new RoundChoice(Judge);

    public int selected_Cnt_id { get => Choice.Country; set => Choice.Country = value; }

    public int selected_Panel_id { get => Choice.Card; set => Choice.Card = value; }

    public int Prev_Cnt_id { get => Choice.Previous; set => Choice.Previous = value; }

    public int _selected_Panel_id_now { get => Choice.Card_Now; set => Choice.Card_Now = value; }

    public int _selected_Panel_id_new { get => Choice.Card_New; set => Choice.Card_New = value; }

    /// <summary>
    /// Once the round has ended (time up or all found) nothing is chosen or judged until a continue, so the result
    /// panels never sit over a round that still reacts.
    /// </summary>
    public bool Judging_Closed { get; protected internal set; }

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

    public void Add_Seikai_Point() => Judge.Add_Seikai_Point();

    public void Add_Seikai_Time() => _TimeSlider?.Add_Time(Seikai_Time_Bonus(Stage_No));

    /// <summary>Called by the zoom's check at every tenth right answer while countries remain.</summary>
    public void Play_NextStage()
    {
        World.Log.Info($"{GetType().Name}: next stage {Stage_No}.");
        _Panel_Jammer?.SetActive(true);
        Play_Stage_Timeline();
    }

    /// <summary>The end signal of the stage-start timeline.</summary>
    public void NextStage_Event_End() => _Panel_Jammer?.SetActive(false);

    protected void Play_Stage_Timeline()
    {
        if (_PlayableDirector_NextStage is not { } director) return;
        director.Bind(NextStage_Event_End_Signal, NextStage_Event_End);
        director.Play();
    }
}
