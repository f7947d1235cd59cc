/*
 * Builds three cards under the parent it is given and leaves each switched off until a round shows
 * it. The result and EXP cards carry their own component, and the texts made here are stored in
 * that component's fields, so it can reach them without a search by name. The buttons get no
 * listeners here; PlayPanelSet.Bind finds them by object name and adds those once the whole set is
 * built.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Rounds.Panels;

/// <summary>The game-over banner, the result panel with its statistics and the EXP panel, each built switched off.</summary>
public static class ResultPanels
{
    /// <summary>
    /// The label's band runs from 40 to 220 on a card 260 tall, leaving 40 above and below; the
    /// card's centre sits 60 above its parent's.
    /// </summary>
    public static GameObject GameOverBanner(GameObject parent)
    {
        var banner = PanelLook.CardAt(parent, PanelNames.GameOverImage, 980, 260, 0, -60).GameObject;
        PanelLook.Line(banner, "Label", PanelTexts.Of("panel.time_up", "TIME UP"), PanelLook.BigFont, PanelLook.Wrong, 40, 180);
        banner.SetActive(false);
        return banner;
    }

    /// <summary>The result card: score, countries found of the round's, and the share found; its button leads to the EXP panel.</summary>
    public static Result_Stats Result(GameObject parent)
    {
        var card = PanelLook.CardAt(parent, PanelNames.Result, 1000, 760).GameObject;
        var stats = card.AddComponent<Result_Stats>();
        PanelLook.Line(card, "Title", PanelTexts.Of("panel.result.title", "Result"), PanelLook.TitleFont, PanelLook.Text, 44, 90);

        PanelText[] captions =
        [
            PanelTexts.Of("panel.result.score", "Score"),
            PanelTexts.Of("panel.result.found", "Countries found"),
            PanelTexts.Of("panel.result.rate", "Found"),
        ];
        const float firstRow = 170f, rowStep = 150f, rowHeight = 120f;
        var rows = new GameObject[3];
        for (int row = 0; row < 3; row++)
        {
            // Rows are placed from the card's centre, which sits 380 below its top.
            float top = firstRow + row * rowStep;
            // Row tops are 170, 320 and 470, so y comes out as 170 + 60 - 380 = -150 for the first
            // row, then 0 and 150. The 380 is half the card's height of 760 and has to change with
            // it.
            var band = PanelLook.CardAt(card, $"Row_{row}", 860, rowHeight, 0, top + rowHeight / 2f - 380f, PanelLook.CardTint);
            band.ShadowSize = 0f;
            band.CornerRadius = 24f;
            rows[row] = band.GameObject;
            stats._text[row] = PanelLook.Line(band.GameObject, $"Caption_{row}", captions[row], PanelLook.BodyFont, PanelLook.Muted,
                0, rowHeight, TextAlign.Left, left: 40);
        }
        // Result_Stats writes slots 3 to 6 by index when the card is enabled and silently skips an
        // empty one, so the order here must match its OnEnable.
        stats._text[3] = ValueText(rows[0], "Value_Score", 40);
        // The found count ends 170 from the right edge, which leaves room for the round's total
        // ending at 40 in the same row.
        stats._text[4] = ValueText(rows[1], "Value_Found", 170);
        stats._text[5] = PanelLook.Line(rows[1], "Value_Max", "", PanelLook.BodyFont, PanelLook.Muted, 0, rowHeight, TextAlign.Right, right: 40);
        stats._text[6] = ValueText(rows[2], "Value_Rate", 90);
        PanelLook.Line(rows[2], "Unit_Rate", "%", PanelLook.BodyFont, PanelLook.Muted, 0, rowHeight, TextAlign.Right, right: 40);

        PanelLook.ButtonAt(card, PanelNames.ResultNextButton, PanelTexts.Of("panel.button.next", "Next"), 440, 0, 290);
        card.SetActive(false);
        return stats;
    }

    /// <summary>The EXP card: a look for EXP gained and one for none, the figure, and the button that decides what comes next.</summary>
    public static GetEXP_Panel Exp(GameObject parent)
    {
        var card = PanelLook.CardAt(parent, PanelNames.GetExp, 1000, 640).GameObject;
        var panel = card.AddComponent<GetEXP_Panel>();

        var gained = UiFactory.Node(card, PanelNames.GetExpLook);
        PanelLook.Line(gained, "Title", PanelTexts.Of("panel.exp.gained", "EXP gained!"), PanelLook.TitleFont, PanelLook.Right, 50, 90);
        PanelLook.Line(gained, "Note", PanelTexts.Of("panel.exp.gained_note", "Half a point for every country found."),
            PanelLook.SmallFont, PanelLook.Muted, 400, 50);

        // Both looks put their title and note in the same bands and would overlap if shown
        // together, so this one starts off.
        var none = UiFactory.Node(card, PanelNames.NotGetExpLook);
        PanelLook.Line(none, "Title", PanelTexts.Of("panel.exp.none", "No EXP this time"), PanelLook.TitleFont, PanelLook.Muted, 50, 90);
        panel._Note_None = PanelLook.Line(none, "Note", "", PanelLook.SmallFont, PanelLook.Muted, 400, 50);
        panel._Text_Continued = PanelTexts.Of("panel.exp.none_note", "Rounds with a continue earn no EXP.");
        panel._Text_Too_Few = PanelTexts.Of("play.exp.too_few", "Find at least 2 countries to earn EXP.");
        none.SetActive(false);

        // The figure and its unit hang on the card, not on either look, so switching looks does
        // not hide them.
        var figure = PanelLook.Line(card, PanelNames.ExpText, "", PanelLook.BigFont, PanelLook.Accent, 150, 170);
        PanelLook.Line(card, "Unit", PanelTexts.Of("ui.exp", "EXP"), PanelLook.BodyFont, PanelLook.Muted, 316, 50);

        panel._Get_Exp = gained;
        panel._Not_Get_Exp = none;
        panel._EXP = figure;
        PanelLook.ButtonAt(card, PanelNames.ExpNextButton, PanelTexts.Of("panel.button.next", "Next"), 440, 0, 220);
        card.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Stays empty until Result_Stats fills it. The height of 120 repeats the local rowHeight in
    /// Result, so the two must change together.
    /// </summary>
    private static UIText ValueText(GameObject row, string name, float right) =>
        PanelLook.Line(row, name, "", PanelLook.ValueFont, PanelLook.Text, 0, 120, TextAlign.Right, right: right);
}
