using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Timelines;
using GlobeQuiz.Engine.Tweens;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Cards;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Rounds.Widgets;
using GlobeQuiz.Game.Screens.Title;

namespace GlobeQuiz.Game.Scenes;

/// <summary>
/// The manual's stage: a small play screen laid out as the real one is, drawn with the round's own looks: the time
/// gauge on top, the question cards and OK on the left, the globe in the middle, its buttons on the right, the stage
/// banner at the bottom. Each chapter's sequence switches on what it explains and moves the pointer to it; the pointer's
/// tip stops at the edge of what it points at, so the card, the button and their labels stay in view.
/// </summary>
public static partial class ManualScene
{
    // Slots of the sequence objects.
    public const int Globe = 0, Pointer = 1, CardA = 2, CardB = 3, CardC = 4, Ok = 5, RightMark = 6, WrongMark = 7,
        TimeBar = 8, Combo = 9, StageBanner = 10, Search = 11, Arrow = 12, Lives = 13, FlagCard = 14, Zoom = 15;

    public const float StageWidth = 1040f;
    public const float StageHeight = 700f;
    public const float TextPaneWidth = 700f;
    public const float PaneGap = 30f;
    public const float PointerSize = 96f;

    // Where the pointer's picture has its tip, from its centre, at its size on the stage.
    public static readonly Vector2 PointerTip = new(-30f, -36f);

    private const float CardsX = -355f, ButtonsX = 390f, CardWidth = 290f, CardHeight = 72f;
    private static readonly float[] CardY = [-190f, -105f, -20f, 65f];
    private const float OkY = 262f;
    private static readonly Vector2 GlobeAt = new(60f, 20f);
    private const float GlobeSize = 480f;
    private static readonly Vector2 PointerHome = new(120f, 300f);

    private static GameObject[] Build_Objects(GameObject stage)
    {
        var o = new GameObject[16];
        o[Globe] = Picture(stage, "Globe", GlobePicturePath, GlobeAt.X, GlobeAt.Y, GlobeSize, GlobeSize);
        o[TimeBar] = Time_Gauge(stage);
        o[CardA] = Card(stage, "CardA", "manual.card.a", "flags/fr.png", CardY[0]);
        o[CardB] = Card(stage, "CardB", "manual.card.b", "flags/jp.png", CardY[1]);
        o[CardC] = Card(stage, "CardC", "manual.card.c", "flags/br.png", CardY[2]);
        o[FlagCard] = Card(stage, "FlagCard", null, "flags/jp.png", CardY[3]);
        o[Ok] = PanelLook.ButtonAt(stage, "Ok", PanelTexts.Of("challenge.hud.ok", "OK"), CardWidth, CardsX, OkY, ButtonKind.Go, 84f).GameObject;
        Picture_Only(o[Ok]);
        o[Search] = Globe_Button(stage, "Search", "ui/globe/small_country.png", UiTheme.Accent, ButtonsX, -150f, 104f);
        o[Zoom] = Zoom_Buttons(stage);
        o[Lives] = Lives_Row(stage);
        // Pop-ups over the globe, as the round shows them: each on a dark pill, so it reads on land and sea alike.
        o[RightMark] = Popup(stage, "Right", "+300", null, HudLook.Popup_Gain, GlobeAt.X, GlobeAt.Y - 40f);
        o[WrongMark] = Popup(stage, "Wrong", null, "round.miss", HudLook.Popup_Loss, GlobeAt.X, GlobeAt.Y - 40f);
        o[Combo] = Popup(stage, "Combo", "+80 ", "round.combo", HudLook.Combo_Fill, GlobeAt.X, GlobeAt.Y - 150f);
        o[StageBanner] = Stage_Banner(stage);
        o[Arrow] = Mark(stage, "Arrow", ColorF.FromHex("F2C94C"), ">");
        // The pointer comes last, so it is drawn over everything it points at.
        o[Pointer] = Picture(stage, "Pointer", PointerPath, PointerHome.X, PointerHome.Y, PointerSize, PointerSize);
        foreach (var obj in o) obj.SetActive(false);
        return o;
    }

    /// <summary>What chapter n shows: which objects come on, where the pointer's tip goes, what pops.</summary>
    private static Timeline ChapterTimeline(int n, GameObject[] o)
    {
        var t = new Timeline("Manual chapter " + n, 4f);
        void On(float at, params int[] slots) => t.At(at, () => { foreach (int s in slots) o[s].SetActive(true); });
        void Point(float at, Vector2 tip) => t.At(at, () => MovePointer(o[Pointer], tip));
        void Pop(float at, int slot) => t.At(at, () => PopIn(o[slot]));
        On(0f, Globe, Pointer, TimeBar);
        // The tip stops at a card's right end and at OK's right end: what they say stays readable.
        Vector2 CardTip(int i) => new(CardsX + CardWidth / 2f - 24f, CardY[i] + 14f);
        var okTip = new Vector2(CardsX + CardWidth / 2f - 24f, OkY + 16f);
        var country = GlobeAt + new Vector2(-40f, 40f);
        switch (n)
        {
            case 1: On(0.2f, CardA, CardB, CardC, Ok, Search, Zoom); Point(0.5f, country); break;
            case 2: On(0.1f, Zoom); Point(0.3f, GlobeAt + new Vector2(-150f, 0f)); Point(1.2f, GlobeAt + new Vector2(120f, 0f));
                Point(2.1f, GlobeAt + new Vector2(-150f, 0f)); break;
            case 3: Point(0.3f, country); Pop(1.0f, Arrow); t.At(1.0f, () => Place(o[Arrow], country.X + 60f, country.Y - 80f)); break;
            case 4: On(0.1f, CardA, CardB, CardC, FlagCard); Point(0.5f, CardTip(1)); Pop(1.1f, CardB); break;
            case 5: On(0.1f, CardA, CardB, CardC, Ok); Point(0.4f, okTip); Pop(1.0f, Ok); Pop(1.4f, RightMark); break;
            case 6: On(0.1f, CardA, CardB, CardC, Ok); Point(0.4f, okTip); Pop(1.0f, Ok); Pop(1.4f, WrongMark); break;
            case 7: t.At(0.3f, () => DrainBar(o[TimeBar])); Point(0.3f, new Vector2(150f, -286f)); break;
            case 8: On(0.1f, CardA, CardB, CardC, Ok); Pop(0.5f, RightMark); Pop(1.2f, Combo); break;
            case 9: Pop(0.4f, StageBanner); break;
            case 10: On(0.1f, Search, Zoom); Point(0.4f, new Vector2(ButtonsX - 20f, -140f)); Pop(1.0f, Arrow);
                t.At(1.0f, () => Place(o[Arrow], GlobeAt.X - 60f, GlobeAt.Y + 120f)); break;
            default: Pop(0.3f, Lives); On(0.8f, CardA); Point(1.2f, CardTip(0)); break;
        }
        return t;
    }

    /// <summary>Moves the pointer so that its tip lands on <paramref name="tip"/>.</summary>
    private static void MovePointer(GameObject pointer, Vector2 tip)
    {
        var rect = pointer.Rect();
        Tweening.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, tip - PointerTip, 0.6f)
            .SetEase(Ease.OutQuad).SetTarget(pointer);
    }

    private static void PopIn(GameObject obj)
    {
        obj.SetActive(true);
        obj.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1f);
        obj.Transform.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack).SetTarget(obj);
    }

    // A button drawn as a picture of itself: it takes no pointer and keeps its colour.
    private static void Picture_Only(GameObject button)
    {
        Component.Destroy(button.GetComponent<UIButton>());
        button.GetComponent<UIImage>()!.RaycastTarget = false;
    }

    private static void Place(GameObject obj, float x, float y) => obj.Rect().AnchoredPosition = new Vector2(x, y);

    private static void DrainBar(GameObject gauge)
    {
        var slider = gauge.GetComponentInChildren<UISlider>()!;
        slider.Value = 1f;
        Tweening.To(() => slider.Value, v => slider.Value = v, 0.15f, 3f).SetEase(Ease.Linear).SetTarget(gauge);
    }

    private static GameObject Picture(GameObject parent, string name, string path, float x, float y, float w, float h) =>
        TitleUi.Picture(parent, name, path, UiAnchor.Center, x, y, w, h).GameObject;

    // The time gauge as the round's HUD has it: a white pill, the seconds left, a blue bar.
    private static GameObject Time_Gauge(GameObject stage)
    {
        var pill = PanelLook.CardAt(stage, "TimeBar", 560f, 64f, GlobeAt.X, -300f, HudLook.Panel);
        pill.CornerRadius = 32f;
        pill.ShadowSize = 8f;
        var seconds = UiFactory.Text(pill.GameObject, "Seconds", "60", 36f, PanelLook.Text, TextAlign.Left);
        seconds.Rect().Stretch(28f, 0f, 440f, 0f);
        var bar = UiFactory.Slider(pill.GameObject, "Bar", 0f, 1f, 0.6f, interactable: false);
        bar.Rect().SetAnchored(UiAnchor.Right, new Vector2(-28f, 0f), new Vector2(400f, 22f), UiAnchor.Right);
        return pill.GameObject;
    }

    // A question card as the round deals it: the flag on the left, the name beside it (none: the name is hidden).
    private static GameObject Card(GameObject stage, string name, string? key, string flagPath, float y)
    {
        var card = PanelLook.CardAt(stage, name, CardWidth, CardHeight, CardsX, y, CardLook.Card_Color);
        card.ShadowSize = 8f;
        card.CornerRadius = 16f;
        var frame = UiFactory.Image(card.GameObject, "Flag_Frame", null, CardLook.Flag_Back);
        frame.Rect().SetAnchored(UiAnchor.Left, 12f, 0f, 84f, 56f, UiAnchor.Left);
        frame.CornerRadius = 6f;
        frame.RaycastTarget = false;
        var flag = UiFactory.Image(frame.GameObject, "Flag", flagPath);
        flag.Rect().SetAnchored(UiAnchor.Center, 0f, 0f, 80f, 52f);
        flag.CornerRadius = 4f;
        flag.RaycastTarget = false;
        var label = UiFactory.Text(card.GameObject, "Label", key is null ? "? ? ?" : "", 30f, key is null ? CardLook.Hatena_Color : CardLook.Name_Color, TextAlign.Left);
        label.Rect().Stretch(left: 110f, right: 12f);
        if (key is not null) TitleUi.Localize(label, key);
        return card.GameObject;
    }

    // A round globe button with its picture, as on the play screen's right.
    private static GameObject Globe_Button(GameObject stage, string name, string path, ColorF color, float x, float y, float size)
    {
        var disc = PanelLook.CardAt(stage, name, size, size, x, y, color);
        disc.CornerRadius = size / 2f;
        disc.ShadowSize = 8f;
        TitleUi.Picture(disc.GameObject, "Picture", path, UiAnchor.Center, 0f, 0f, size * 0.7f, size * 0.7f);
        return disc.GameObject;
    }

    // The zoom pair with the wheel's caption under it.
    private static GameObject Zoom_Buttons(GameObject stage)
    {
        var group = new GameObject("Zoom", stage);
        // As wide as the picture leaves right of the globe: a longer caption takes a second line, never the card's edge.
        group.Rect().SetAnchored(UiAnchor.Center, ButtonsX, 100f, 240f, 300f);
        Globe_Button(group, "In", "ui/globe/zoom_in.png", ColorF.White, 0f, -80f, 88f);
        Globe_Button(group, "Out", "ui/globe/zoom_out.png", ColorF.White, 0f, 20f, 88f);
        var caption = PanelLook.Line(group, "Caption", "", PanelLook.SmallFont, TitleUi.Ink, 200f, 100f, TextAlign.Top);
        caption.Wrap = true;
        TitleUi.Localize(caption, "manual.zoom");
        return group;
    }

    // The restart lives as the title shows them.
    private static GameObject Lives_Row(GameObject stage)
    {
        var card = PanelLook.CardAt(stage, "Lives", 300f, 110f, GlobeAt.X, GlobeAt.Y);
        for (int i = 0; i < 3; i++)
            TitleUi.Picture(card.GameObject, "Life_" + i, TitleScene.LifeIconPath, UiAnchor.Center, (i - 1) * 84f, 0f, 76f, 76f);
        return card.GameObject;
    }

    // The stage banner as a new stage shows it: a white card with the stage's number in its blue disc.
    private static GameObject Stage_Banner(GameObject stage)
    {
        var card = PanelLook.CardAt(stage, "Stage", 440f, 120f, GlobeAt.X, 270f);
        var disc = PanelLook.CardAt(card.GameObject, "Disc", 88f, 88f, -150f, 0f, UiTheme.Accent);
        disc.CornerRadius = 44f;
        disc.ShadowSize = 0f;
        UiFactory.Text(disc.GameObject, "No", "2", 56f, ColorF.White);
        var label = UiFactory.Text(card.GameObject, "Label", "", 48f, TitleUi.Ink, TextAlign.Left);
        label.Rect().Stretch(left: 140f, right: 20f);
        TitleUi.Localize(label, "panel.stage");
        return card.GameObject;
    }

    private static GameObject Popup(GameObject stage, string name, string? prefix, string? key, ColorF color, float x, float y)
    {
        var pill = PanelLook.CardAt(stage, name, 400f, 100f, x, y, HudLook.Tip_Back);
        pill.CornerRadius = 50f;
        pill.ShadowSize = 10f;
        var text = UiFactory.Text(pill.GameObject, "Text", prefix ?? "", 60f, color);
        if (key is not null) LocalizedText.Bind(text, () => (prefix ?? "") + State.Localize_Util.Get_Localized_String(key));
        return pill.GameObject;
    }

    private static GameObject Mark(GameObject parent, string name, ColorF color, string glyph)
    {
        var mark = PanelLook.CardAt(parent, name, 110f, 110f, GlobeAt.X, GlobeAt.Y, color);
        mark.CornerRadius = 55f;
        UiFactory.Text(mark.GameObject, "Glyph", glyph, 80f, ColorF.White);
        return mark.GameObject;
    }
}
