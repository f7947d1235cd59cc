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

    void IRoundRules.Wrong_Answer() => Judge.Wrong_Answer();

    void IRoundRules.Right_Answer(int id) => Judge.Right_Answer(id);

    public void Add_Seikai_Point() => Judge.Add_Seikai_Point();

    public void Add_Seikai_Time() => _TimeSlider?.Add_Time(Seikai_Time_Bonus(Stage_No));
}
