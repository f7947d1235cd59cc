using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Rounds.Panels;

/// <summary>The HUD's pause button and the three pause options, which the round managers switch one by one.</summary>
public static class PausePanels
{
    /// <summary>Switches each object on or off (the three options, the HUD under the panels); a missing one is passed over.</summary>
    public static void Show(bool shown, params IEnumerable<GameObject?> objects)
    {
        foreach (var obj in objects) obj?.SetActive(shown);
    }

    /// <summary>A round white button with the two bars of a pause sign, 104x104 in the top right of its parent.</summary>
    public static UIButton PauseButton(GameObject parent)
    {
        var button = PanelLook.ButtonAt(parent, PanelNames.PauseButton, "", 104, 0, 0, ButtonKind.Secondary);
        button.Rect().SetAnchored(UiAnchor.TopRight, new Vector2(-24f, 24f), new Vector2(104f, 104f));
        foreach (float x in new[] { -14f, 14f })
        {
            var bar = UiFactory.Image(button.GameObject, "Bar", null, PanelLook.Accent);
            bar.Rect().SetAnchored(UiAnchor.Center, new Vector2(x, 0f), new Vector2(14f, 44f));
            bar.CornerRadius = 5f;
            bar.RaycastTarget = false;
        }
        return button;
    }

    /// <summary>The names of the three options and the last one's caption, for a mode whose way out leads elsewhere.</summary>
    public sealed record OptionNames(string BackToGame, string Retry, string Leave, PanelText LeaveLabel)
    {
        public static readonly OptionNames Rounds = new(PanelNames.BackToGameOption, PanelNames.RetryOption, PanelNames.TitleOption,
            PanelTexts.Of("panel.button.title", "Back to the title"));
    }

    /// <summary>
    /// Back to the game, retry and title, stacked on a card with a heading in the middle of the screen, switched off; the
    /// card shows while any of them does and closes up around the ones that are off.
    /// </summary>
    public static (GameObject BackToGame, GameObject Retry, GameObject Title) Options(GameObject panels, OptionNames? names = null)
    {
        names ??= OptionNames.Rounds;
        var parent = UiFactory.Node(panels, PanelNames.PauseMenu);
        var card = PanelLook.CardAt(parent, PanelNames.PauseCard, 780, 600);
        PanelLook.Line(card.GameObject, "Title", PanelTexts.Of("play.pause.title", "Paused"), PanelLook.TitleFont, PanelLook.Text, 40, 90);
        var back = PanelLook.ButtonAt(parent, names.BackToGame, PanelTexts.Of("panel.pause.back", "Back to the game"),
            620, 0, -150, ButtonKind.Go, 120).GameObject;
        var retry = PanelLook.ButtonAt(parent, names.Retry, PanelTexts.Of("panel.button.retry", "Retry"), 620, 0, 10).GameObject;
        var title = PanelLook.ButtonAt(parent, names.Leave, names.LeaveLabel, 620, 0, 150, ButtonKind.Secondary).GameObject;
        back.SetActive(false);
        retry.SetActive(false);
        title.SetActive(false);
        card.GameObject.SetActive(false);
        var column = parent.AddComponent<PanelColumn>();
        column.Card = card.Rect();
        column.Header = 160f;
        column.CardFollowsRows = true;
        column.Rows.Add(new PanelRow([back], 120f));
        column.Rows.Add(new PanelRow([retry], PanelLook.ButtonHeight));
        column.Rows.Add(new PanelRow([title], PanelLook.ButtonHeight));
        return (back, retry, title);
    }
}
