using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Timelines;
using GlobeQuiz.Engine.Tweens;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Screens.Title;

namespace GlobeQuiz.Game.Scenes;

public static partial class ManualScene
{
    // Slots of the sequence objects.
    public const int Globe = 0, Pointer = 1, CardA = 2, CardB = 3, CardC = 4, Ok = 5, RightMark = 6, WrongMark = 7,
        TimeBar = 8, Combo = 9, StageBanner = 10, Search = 11, Arrow = 12, Lives = 13, FlagCard = 14, Zoom = 15;

    private static readonly Vector2 PointerHome = new(380f, 260f);

    private static GameObject[] Build_Objects(GameObject stage)
    {
        var o = new GameObject[16];
        o[Globe] = Picture(stage, "Globe", GlobePicturePath, -140f, 0f, 520f, 520f);
        o[CardA] = Card(stage, "CardA", "manual.card.a", 330f, -200f);
        o[CardB] = Card(stage, "CardB", "manual.card.b", 330f, -80f);
        o[CardC] = Card(stage, "CardC", "manual.card.c", 330f, 40f);
        o[FlagCard] = Picture(stage, "FlagCard", "flags/jp.png", 330f, 170f, 180f, 120f);
        o[Ok] = PanelLook.ButtonAt(stage, "Ok", PanelTexts.Of("challenge.hud.ok", "OK"), 220f, 330f, 280f, ButtonKind.Go, 90f).GameObject;
        Picture_Only(o[Ok]);
        o[RightMark] = Mark(stage, "Right", PanelLook.Right, "O");
        o[WrongMark] = Mark(stage, "Wrong", PanelLook.Wrong, "X");
        var bar = UiFactory.Slider(stage, "TimeBar", 0f, 1f, 0.6f, interactable: false);
        bar.Rect().SetAnchored(UiAnchor.Top, 0f, 30f, 800f, 28f);
        o[TimeBar] = bar.GameObject;
        o[Combo] = Label(stage, "Combo", "round.combo", -140f, -250f, PanelLook.Accent);
        o[StageBanner] = Label(stage, "Stage", "panel.stage", -140f, 0f, ColorF.FromHex("F2994A"));
        o[Search] = PanelLook.ButtonAt(stage, "Search", "?", 110f, -440f, 280f, ButtonKind.Primary, 90f).GameObject;
        Picture_Only(o[Search]);
        o[Arrow] = Mark(stage, "Arrow", ColorF.FromHex("F2C94C"), ">");
        o[Lives] = Picture(stage, "Lives", TitleScene.LifeIconPath, -440f, -260f, 96f, 96f);
        o[Zoom] = Label(stage, "Zoom", "manual.zoom", -140f, 280f, ColorF.White);
        // The pointer comes last, so it is drawn over everything it points at.
        o[Pointer] = Picture(stage, "Pointer", PointerPath, PointerHome.X, PointerHome.Y, 96f, 96f);
        foreach (var obj in o) obj.SetActive(false);
        return o;
    }

    /// <summary>What chapter n shows: which objects come on, where the pointer goes, what pops.</summary>
    private static Timeline ChapterTimeline(int n, GameObject[] o)
    {
        var t = new Timeline("Manual chapter " + n, 4f);
        void On(float at, params int[] slots) => t.At(at, () => { foreach (int s in slots) o[s].SetActive(true); });
        void Point(float at, float x, float y) => t.At(at, () => MovePointer(o[Pointer], x, y));
        void Pop(float at, int slot) => t.At(at, () => PopIn(o[slot]));
        On(0f, Globe, Pointer);
        switch (n)
        {
            case 1: On(0.2f, CardA, CardB, CardC); Point(0.5f, -140f, 0f); break;
            case 2: Point(0.3f, -260f, 0f); Point(1.2f, -20f, 0f); Point(2.1f, -260f, 0f); On(2.6f, Zoom); break;
            case 3: Point(0.3f, -100f, -60f); Pop(1.0f, Arrow); t.At(1.0f, () => Place(o[Arrow], -100f, -60f)); break;
            case 4: On(0.1f, CardA, CardB, CardC, FlagCard); Point(0.5f, 330f, -80f); Pop(1.1f, CardB); break;
            case 5: On(0.1f, CardA, CardB, CardC, Ok); Point(0.4f, 330f, 280f); Pop(1.0f, Ok); Pop(1.4f, RightMark); break;
            case 6: On(0.1f, CardA, CardB, CardC, Ok); Point(0.4f, 330f, 280f); Pop(1.0f, Ok); Pop(1.4f, WrongMark); break;
            case 7: On(0.1f, TimeBar); t.At(0.3f, () => DrainBar(o[TimeBar])); break;
            case 8: On(0.1f, TimeBar); Pop(0.5f, Combo); Pop(1.5f, RightMark); break;
            case 9: Pop(0.4f, StageBanner); break;
            case 10: On(0.1f, Search); Point(0.4f, -440f, 280f); Pop(1.0f, Arrow); t.At(1.0f, () => Place(o[Arrow], -60f, 120f)); break;
            default: Pop(0.3f, Lives); On(0.8f, CardA); Point(1.2f, 330f, -200f); break;
        }
        return t;
    }

    private static void MovePointer(GameObject pointer, float x, float y)
    {
        var rect = pointer.Rect();
        Tweening.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, new Vector2(x, y), 0.6f)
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

    private static void DrainBar(GameObject bar)
    {
        var slider = bar.GetComponent<UISlider>()!;
        slider.Value = 1f;
        Tweening.To(() => slider.Value, v => slider.Value = v, 0.15f, 3f).SetEase(Ease.Linear).SetTarget(bar);
    }

    private static GameObject Picture(GameObject parent, string name, string path, float x, float y, float w, float h) =>
        TitleUi.Picture(parent, name, path, UiAnchor.Center, x, y, w, h).GameObject;

    private static GameObject Card(GameObject parent, string name, string key, float x, float y)
    {
        var card = PanelLook.CardAt(parent, name, 300f, 96f, x, y);
        card.ShadowSize = 8f;
        card.CornerRadius = 20f;
        TitleUi.Localize(UiFactory.Text(card.GameObject, "Label", "", PanelLook.SmallFont, PanelLook.Text), key);
        return card.GameObject;
    }

    private static GameObject Mark(GameObject parent, string name, ColorF color, string glyph)
    {
        var mark = PanelLook.CardAt(parent, name, 140f, 140f, -140f, 0f, color);
        mark.CornerRadius = 70f;
        UiFactory.Text(mark.GameObject, "Glyph", glyph, 96f, ColorF.White);
        return mark.GameObject;
    }

    private static GameObject Label(GameObject parent, string name, string key, float x, float y, ColorF color)
    {
        var obj = new GameObject(name, parent);
        obj.Rect().SetAnchored(UiAnchor.Center, x, y, 520f, 110f);
        var text = UiFactory.Text(obj, "Text", "", 72f, color);
        TitleUi.Localize(text, key);
        return obj;
    }
}
