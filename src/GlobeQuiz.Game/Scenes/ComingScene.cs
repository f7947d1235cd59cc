/*
 * Puts up a static notice card whose only action is a button to the title; Register hands Build to
 * the world's scene registry, and Esc is tied to that same button.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Screens.Title;
using GlobeQuiz.Game.Screens.Utilities;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Scenes;

/// <summary>The plain "coming" screen: a note that this part of the game is on its way, and the way back.</summary>
public static class ComingScene
{
    public const string BackButtonName = "Btn_Coming_Back";

    public static void Register(World world)
    {
        // The check lets this run again on the same world: a builder already held under the name
        // stays.
        if (!world.Scenes.IsRegistered(SceneNames.Coming)) world.Scenes.Register(SceneNames.Coming, Build);
    }

    public static void Build(Scene scene)
    {
        var canvas = UiFactory.Canvas("ComingCanvas");
        var root = canvas.GameObject;
        root.Rect().Stretch();
        // Added before the card so that it is drawn behind it.
        TitleUi.Sea(root);
        var card = PanelLook.CardAt(root, "Card", 1100f, 560f).GameObject;
        TitleUi.Label(card, "Heading", "title.coming.heading", PanelLook.TitleFont, TitleUi.Ink, 70f, 100f);
        var body = TitleUi.Label(card, "Body", "title.coming.body", PanelLook.BodyFont, PanelLook.Text, 200f, 130f, left: 80f, right: 80f);
        // With 80 off each side of the 1100 card, 940 remains for a long translation before it
        // wraps.
        body.Wrap = true;
        // Must exist before the button, which takes its Push as the click handler.
        var back = root.AddComponent<Go_Title_Button>();
        var button = TitleUi.Button(card, BackButtonName, "title.back_to_title", 480f, 0f, 170f, back.Push, ButtonKind.Secondary);
        root.AddComponent<Escape_Button>().Button = button;
    }
}
