using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Panels.Backgrounds;

namespace GlobeQuiz.Game.Rounds.Panels;

/// <summary>
/// The HUD's stage widget: the stage number badge beside a caption and the bar of 20 steps, 720x140 at the top centre
/// of its parent (move it with its rect). Both pictures show stage 1 until their change operations run.
/// </summary>
public static class StageDisplay
{
    public static (GameObject Root, NextStage_No Number, NextStage_bar Bar) Build(GameObject parent, IRoundResult? worldTour,
        IRoundResult? random)
    {
        var root = new GameObject(PanelNames.StageDisplay, parent);
        root.Rect().SetAnchored(UiAnchor.Top, new Vector2(0f, 24f), new Vector2(720f, 140f));
        var back = UiFactory.Panel(root, "Background", PanelLook.Card.WithAlpha(0.94f), 70f, 16f);
        back.RaycastTarget = false;

        var badge = UiFactory.Image(root, PanelNames.StageNumber, StageArt.StageNumbers[0]);
        badge.Rect().SetAnchored(UiAnchor.Left, new Vector2(10f, 0f), new Vector2(120f, 120f));
        badge.RaycastTarget = false;
        var number = badge.GameObject.AddComponent<NextStage_No>();
        number._GameManager = worldTour;
        number._GM_RM = random;

        var caption = PanelTexts.Bind(UiFactory.Text(root, "Caption", "", PanelLook.SmallFont, PanelLook.Muted, TextAlign.Left), PanelTexts.Of("panel.stage", "STAGE"));
        caption.Rect().SetAnchored(UiAnchor.TopLeft, new Vector2(160f, 18f), new Vector2(520f, 44f));

        var barImage = UiFactory.Image(root, PanelNames.StageBar, StageArt.StageBars[0]);
        barImage.Rect().SetAnchored(UiAnchor.TopLeft, new Vector2(156f, 70f), new Vector2(528f, 33f));
        barImage.RaycastTarget = false;
        var bar = barImage.GameObject.AddComponent<NextStage_bar>();
        bar._GameManager = worldTour;
        bar._GM_RM = random;
        return (root, number, bar);
    }
}
