using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Rounds.Panels;

/// <summary>
/// Builds the round panels of the play scene on a canvas of their own above the HUD, in drawing order: the input
/// jammer (everything after it stays usable), the game-over dim, the time-up banner, the result and EXP panels, the
/// continue offer and the pause options. All start switched off; the round managers switch them.
/// </summary>
public static class PlayPanels
{
    /// <summary>Above the HUD (10).</summary>
    public const int SortOrder = 20;

    public static PlayPanelSet Build(int sortOrder = SortOrder)
    {
        var canvas = UiFactory.Canvas(PanelNames.Canvas, sortOrder);
        // The dims and the jammer cover the whole window at every shape, not only the 16:9 middle.
        canvas.FillsScreen = true;
        var root = canvas.GameObject;
        root.Rect().Stretch();

        var jammer = UiFactory.Blocker(root, PanelNames.Jammer, PanelLook.JammerDim).GameObject;
        jammer.SetActive(false);
        var gameOverBg = PanelLook.DimAt(root, PanelNames.GameOverBg, PanelLook.Dim).GameObject;
        gameOverBg.SetActive(false);
        var banner = ResultPanels.GameOverBanner(root);
        var result = ResultPanels.Result(root);
        var exp = ResultPanels.Exp(root);
        exp._Panel_Jammer = jammer;
        var continues = ContinuePanels.Build(root);
        var (back, retry, title) = PausePanels.Options(root);

        return new PlayPanelSet
        {
            Canvas = canvas,
            Panel_Jammer = jammer,
            Panel_GameOver_BG = gameOverBg,
            img_GameOver = banner,
            Result_Stats = result,
            GetEXP_Panel = exp,
            Panel_GameContinue = continues,
            Back_to_the_Game_Opt = back,
            Retry_Opt = retry,
            Back_to_title_Opt = title,
        };
    }
}
