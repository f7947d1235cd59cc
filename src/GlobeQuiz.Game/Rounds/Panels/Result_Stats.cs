using System.Globalization;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Score;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds.Panels;

/// <summary>
/// Fills the result panel when it is shown: text 3 the score, 4 the countries found, 5 the countries of the round
/// after the same prefix as the found-count display, 6 the share found in percent. Texts 0 to 2 are its captions.
/// </summary>
public sealed class Result_Stats : Component
{
    /// <summary>Put before the number of countries of the round, as the HUD shows it.</summary>
    public const string Stats_Max_Prefix = "/ ";

    public const int TextCount = 7;

    public IRoundResult? _GameManager;
    public IRoundResult? _GM_RM;
    public ScoreManager? _ScoreManager;
    public List<UIText?> _text = [.. new UIText?[TextCount]];

    protected override void Awake() => DefaultEase.OutQuart();

    protected override void OnEnable()
    {
        var round = GameModes.Require(World, _GameManager, _GM_RM, nameof(Result_Stats), "fill the result");
        if (round is null) return;
        if (_ScoreManager is not null) Set(3, ScoreFormat.Number(_ScoreManager.currentNumber));
        else World.Log.Warning($"{nameof(Result_Stats)}: no score keeper is set; the score stays as it is.");
        int found = round.Found_Count;
        Set(4, found.ToString(CultureInfo.InvariantCulture));
        Set(5, Stats_Max_Prefix + round.Cnt_Max_No.ToString(CultureInfo.InvariantCulture));
        // A round built from a refused table has no countries: show 0 rather than a division by zero.
        double share = round.Cnt_Max_No > 0 ? found * 100.0 / round.Cnt_Max_No : 0.0;
        Set(6, ScoreFormat.Number(share));
    }

    private void Set(int index, string text)
    {
        if (index < _text.Count && _text[index] is { } t) t.Text = text;
    }
}
