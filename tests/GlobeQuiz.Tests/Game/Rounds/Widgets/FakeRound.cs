using GlobeQuiz.Game.Rounds.Gauges;
using GlobeQuiz.Game.Rounds.Widgets;

namespace GlobeQuiz.Tests.Game.Rounds.Widgets;

/// <summary>Stands in for a round manager: counts its time-ups and reports a found count.</summary>
internal sealed class FakeRound : ITimeUpListener, IFoundCount
{
    public int Time_Ups { get; private set; }

    public int Found_Count { get; set; }

    public void Time_Up() => Time_Ups++;
}
