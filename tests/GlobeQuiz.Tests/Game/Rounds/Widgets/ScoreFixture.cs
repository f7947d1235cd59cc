using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Gauges;
using GlobeQuiz.Game.Rounds.Score;

namespace GlobeQuiz.Tests.Game.Rounds.Widgets;

/// <summary>A score keeper with its combo gauge, pop-ups and high-score sound, started and ready to score.</summary>
internal sealed class ScoreFixture : IDisposable
{
    public const string Country = "country.fr";

    public ScoreFixture(int mode = 2, int level = 0, int hiScore = 100000, Action<ScoreManager>? setUp = null)
    {
        Widgets = new WidgetWorld(mode, level);
        Widgets.Load(canvas =>
        {
            Combo = ComboManager.Create(canvas)._ComboSlider!;
            Score = ScoreManager.Create(canvas, Combo, Widgets.Se);
            Score.HiScore_kari = hiScore;
            setUp?.Invoke(Score);
        });
        Widgets.Step();
    }

    public WidgetWorld Widgets { get; }

    public ScoreManager Score { get; private set; } = null!;

    public ComboSlider Combo { get; private set; } = null!;

    public GameObject Popups => Widgets.World.Find(ScoreManager.Popup_Parent_Name)!;

    public GameObject HiScore_Panel => Score._Panel_HiScore!;

    /// <summary>The point and label texts of the pop-ups now on screen, oldest first.</summary>
    public List<(string Points, string Label)> Shown_Popups() =>
        Popups.Children.Select(p => p.GetComponent<Point_Popup>() is null ? default : Texts(p)).ToList();

    public int HiScore_Sounds => Widgets.Audio.OneShots("hiscore").Count();

    /// <summary>A right answer as the round manager gives it: the combo is running while its gauge is shown.</summary>
    public void Right() => Score.Add_Point_Seikai(Combo.Is_Running, Country, 0);

    public void Step(int steps = 1) => Widgets.Step(steps);

    public void Dispose() => Widgets.Dispose();

    private static (string, string) Texts(GameObject popup)
    {
        var texts = new List<UIText>();
        Collect(popup, texts);
        return (texts[0].Text, texts[1].Text);
    }

    private static void Collect(GameObject obj, List<UIText> into)
    {
        if (obj.GetComponent<UIText>() is { } t) into.Add(t);
        foreach (var c in obj.Children) Collect(c, into);
    }
}
