using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Rounds.Panels;

/// <summary>
/// The continue offer as the round managers switch it, entry by entry: 0 the dimmed screen, 1 the card with retry and
/// title, 2 the continue button (hidden once the continues run out), 3 the review button (shown only when a rewarded
/// advertisement can be shown), 4 the waiting panel (nothing shows it). All built switched off.
/// </summary>
public static class ContinuePanels
{
    public static List<GameObject?> Build(GameObject parent)
    {
        var root = UiFactory.Node(parent, PanelNames.Continue);

        var dim = PanelLook.DimAt(root, PanelNames.ContinueBg, PanelLook.Dim).GameObject;

        var card = PanelLook.CardAt(root, PanelNames.ContinueCard, 1100, 820).GameObject;
        PanelLook.Line(card, "Title", PanelTexts.Of("panel.continue.title", "Keep going?"), PanelLook.TitleFont, PanelLook.Text, 50, 90);
        PanelLook.Line(card, "Message", PanelTexts.Of("panel.continue.message", "Continue this round with a full time gauge."),
            PanelLook.BodyFont, PanelLook.Text, 150, 56);
        PanelLook.Line(card, "Note", PanelTexts.Of("panel.continue.note", "Answers then score less, and the round earns no EXP."),
            PanelLook.SmallFont, PanelLook.Muted, 210, 48);
        PanelLook.ButtonAt(card, PanelNames.RetryButton, PanelTexts.Of("panel.button.retry", "Retry"), 420, -230, 310);
        PanelLook.ButtonAt(card, PanelNames.TitleButton, PanelTexts.Of("panel.button.title", "Back to the title"), 420, 230, 310,
            ButtonKind.Secondary);

        // The continue and review buttons sit over the card but switch on and off on their own.
        var go = PanelLook.ButtonAt(root, PanelNames.ContinueButton, PanelTexts.Of("panel.button.continue", "Continue"), 640, 0, -10,
            ButtonKind.Go, 120).GameObject;
        go.FindChild("Label")!.GetComponent<UIText>()!.FontSize = 48f;
        var review = PanelLook.ButtonAt(root, PanelNames.ReviewButton, PanelTexts.Of("panel.button.review", "Review the missed countries"),
            640, 0, 135, ButtonKind.Secondary, 88).GameObject;
        var column = root.AddComponent<PanelColumn>();
        column.Card = card.Rect();
        column.Header = 290f;
        column.Rows.Add(new PanelRow([go], 120f));
        column.Rows.Add(new PanelRow([review], 88f));
        column.Rows.Add(new PanelRow([card.FindChild(PanelNames.RetryButton)!, card.FindChild(PanelNames.TitleButton)!], PanelLook.ButtonHeight));

        var waiting = PanelLook.CardAt(root, PanelNames.CmWaiting, 760, 300).GameObject;
        PanelLook.Line(waiting, "Message", PanelTexts.Of("panel.waiting", "Just a moment..."), PanelLook.BodyFont, PanelLook.Text, 60, 60);
        PanelLook.ButtonAt(waiting, PanelNames.WaitingButton, PanelTexts.Of("panel.button.try_again", "Try again"), 400, 0, 70);

        var list = new List<GameObject?> { dim, card, go, review, waiting };
        foreach (var entry in list) entry!.SetActive(false);
        return list;
    }
}
