namespace GlobeQuiz.Game.Rounds.Gauges;

/// <summary>A round manager that ends its round when the time gauge runs empty.</summary>
public interface ITimeUpListener
{
    void Time_Up();
}
