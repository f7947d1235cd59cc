using System.Globalization;
using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Timelines;
using GlobeQuiz.Engine.Tweens;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Screens.Manual;
using GlobeQuiz.Game.Screens.Title;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Scenes;

/// <summary>
/// The how-to-play manual: a stage where each chapter's sequence moves a pointer over a globe picture, cards and the OK
/// button, the chapter's text beside it, chapter dots, previous and next, and the way back to the title.
/// </summary>
public static partial class ManualScene
{
    public const string NextButtonName = "Btn_Next";
    public const string PrevButtonName = "Btn_Prev";
    public const string TitleButtonName = "Btn_Manual_Title";
    public const string DoneButtonName = "Btn_Manual_Done";
    public const string TextName = "Manual_text";
    public const string GlobePicturePath = "ui/manual/globe_view.png";
    public const string PointerPath = "ui/manual/pointer.png";
    private const float TextFont = 50f;

    public static void Register(World world)
    {
        if (!world.Scenes.IsRegistered(SceneNames.Manual)) world.Scenes.Register(SceneNames.Manual, Build);
    }

    public static void Build(Scene scene)
    {
        var canvas = UiFactory.Canvas("ManualCanvas");
        var root = canvas.GameObject;
        root.Rect().Stretch();
        TitleUi.Sea(root);
        var chapter = root.AddComponent<Manual_Chapter>();
        TitleUi.Label(root, "Heading", "manual.heading", PanelLook.TitleFont, ColorF.White, 30f, 90f);

        // The play picture and the text pane side by side, the pair centred: equal margins left and right.
        float paneLeft = -(StageWidth + PaneGap + TextPaneWidth) / 2f;
        var stage = PanelLook.CardAt(root, "Stage", StageWidth, StageHeight, paneLeft + StageWidth / 2f, -10f, ColorF.FromHex("DCEBFA")).GameObject;
        var objects = Build_Objects(stage);
        chapter.Manual_Objects = objects;

        // The text pane: the chapter's number in its disc, then the chapter's text, large, filling the pane.
        var textCard = PanelLook.CardAt(root, "TextCard", TextPaneWidth, 700f, paneLeft + StageWidth + PaneGap + TextPaneWidth / 2f, -10f).GameObject;
        var disc = PanelLook.CardAt(textCard, "Chapter_Disc", 150f, 150f, 0f, -220f, PanelLook.Accent);
        disc.CornerRadius = 75f;
        disc.ShadowSize = 0f;
        chapter.Chapter_Label = UiFactory.Text(disc.GameObject, "Chapter_No", "1", 80f, ColorF.White);
        var text = UiFactory.Text(textCard, TextName, "", TextFont, PanelLook.Text, TextAlign.Left);
        text.Rect().Stretch(56f, 210f, 56f, 48f);
        text.Wrap = true;
        chapter.Manual_text = text;

        for (int i = 0; i < Manual_Chapter.Chapter_Count; i++)
        {
            var entry = new GameObject("Chapter_" + (i + 1).ToString(CultureInfo.InvariantCulture), root);
            entry.SetActive(false);
            entry.AddComponent<PlayableDirector>().Timeline = ChapterTimeline(i + 1, objects);
            chapter.PlayList[i] = entry;

            var dot = new GameObject("Dot_" + (i + 1).ToString(CultureInfo.InvariantCulture), root);
            dot.Rect().SetAnchored(UiAnchor.Bottom, (i - 5) * 70f, -170f, 120f, 120f, UiAnchor.Center);
            var look = dot.AddComponent<UIImage>();
            look.Color = ColorF.White;
            look.CornerRadius = 28f;
            look.RaycastTarget = false;
            dot.AddComponent<RoundedCorners>().Enabled = false;
            var number = UiFactory.Text(dot, "No", (i + 1).ToString(CultureInfo.InvariantCulture), 72f, TitleUi.Ink);
            number.GameObject.SetActive(false);
            chapter.Disp_Chapter_Root[i] = dot;
            chapter.Disp_Chapter_No[i] = number.GameObject;
        }

        chapter.Btn_Prev = TitleUi.Button(root, PrevButtonName, "manual.prev", 300f, -620f, 440f, chapter.Prev_Chapter, ButtonKind.Secondary, 96f).GameObject;
        chapter.Btn_Next = TitleUi.Button(root, NextButtonName, "manual.next", 300f, 620f, 440f, chapter.Next_Chapter, ButtonKind.Go, 96f).GameObject;
        // The last chapter ends where Next was: Done goes back to the title.
        chapter.Btn_Done = TitleUi.Button(root, DoneButtonName, "manual.done", 300f, 620f, 440f, chapter.Go_to_Title, ButtonKind.Go, 96f).GameObject;
        chapter.Btn_Done.SetActive(false);
        TitleUi.Button(root, TitleButtonName, "title.back_to_title", 420f, -700f, -460f, chapter.Go_to_Title, ButtonKind.Secondary, 88f);
    }
}
