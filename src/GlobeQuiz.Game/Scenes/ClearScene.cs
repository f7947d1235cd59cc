using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Rounds.Panels.Backgrounds;
using GlobeQuiz.Game.Screens.Utilities;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Scenes;

/// <summary>
/// The congratulation after a clear without a continue at Normal or above (World Tour: the whole world): the last
/// stage's sky, a card with the news and a button back to the title (Esc too), which also comes on its own after a while.
/// </summary>
public static class ClearScene
{
    public const string TitleButtonName = "Btn_Title";
    public const string HeadlineName = "Headline";

    public static void Register(World world)
    {
        if (!world.Scenes.IsRegistered(SceneNames.Clear)) world.Scenes.Register(SceneNames.Clear, Build);
    }

    public static void Build(Scene scene)
    {
        var canvas = UiFactory.Canvas("ClearCanvas");
        var root = canvas.GameObject;
        root.Rect().Stretch();

        Backdrop(root, "Sky", StageArt.StageGradients[^1]);
        Backdrop(root, "Stars", StageArt.Overlays[5]);

        var card = PanelLook.CardAt(root, "Card", 1100, 640).GameObject;
        var headline = PanelLook.Line(card, HeadlineName, PanelTexts.Of("panel.clear.headline", "Congratulations!"),
            96f, PanelLook.Right, 70, 130);
        PanelLook.Line(card, "Message", PanelTexts.Of("panel.clear.message", "Every country found, without a single continue."),
            PanelLook.BodyFont, PanelLook.Text, 240, 60);
        PanelLook.Line(card, "Note", PanelTexts.Of("panel.clear.note", "A round to remember."),
            PanelLook.SmallFont, PanelLook.Muted, 310, 50);

        var timer = root.AddComponent<ClearReturn>();
        timer.Headline = headline.GameObject;
        var button = PanelLook.ButtonAt(card, TitleButtonName, PanelTexts.Of("panel.button.title", "Back to the title"), 520, 0, 190);
        button.OnClick.AddListener(timer.GoTitle);
        root.AddComponent<Escape_Button>().Button = button;
    }

    private static void Backdrop(GameObject parent, string name, string path)
    {
        var image = UiFactory.Image(parent, name, path);
        image.Rect().Stretch();
        image.RaycastTarget = false;
    }
}
