using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.Rounds.Gauges;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Rounds.Widgets;

namespace GlobeQuiz.Tests.Game.Rounds;

/// <summary>
/// Stands in for a round manager where a widget or panel needs one: the state the panels read, a found count, and
/// counters of its time-ups and continue offers.
/// </summary>
internal sealed class FakeRound : Component, IRoundResult, ITimeUpListener, IFoundCount, IContinueOffer
{
    public List<int> list_Seikai_Cnt { get; } = new();

    public int Stage_No { get; set; } = 1;

    public int Cnt_Max_No { get; set; }

    public int sEXP { get; set; }

    public bool Special { get; set; }

    public bool Earns_Special_Clear => Special;

    /// <summary>The found list's length unless set.</summary>
    public int Found_Count
    {
        get => _found ?? list_Seikai_Cnt.Count;
        set => _found = value;
    }

    public int Time_Ups { get; private set; }

    public int Offers { get; private set; }

    private int? _found;

    public void Time_Up() => Time_Ups++;

    public void Offer_Continue() => Offers++;
}
