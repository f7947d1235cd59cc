using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Audio;
using GlobeQuiz.Game.Rounds.Gauges;
using GlobeQuiz.Game.Rounds.Widgets;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds.Score;

public sealed partial class ScoreManager
{
    public const string Object_Name = "ScoreManager";
    public const string Panel_Name = "Score_Panel";
    public const string HiScore_Panel_Name = "Panel_HiScore";
    public const string New_HiScore_Key = "round.new_hiscore";

    /// <summary>The interface object that score pop-ups are put under.</summary>
    public const string Popup_Parent_Name = "Point_Popups";

    public const float Panel_Width = 400f;
    public const float Panel_Height = 132f;

    /// <summary>
    /// The score keeper and its display at the top right of the reference canvas: a white panel with the score and,
    /// under it, the high score; the new-high-score badge below the panel (hidden); the pop-up parent over the whole
    /// canvas; and the pop-up template. The keeper itself sits on an object of its own, so hiding the HUD panels
    /// during a pause does not stop the points that are still on their way. Captions are optional, each made by its
    /// function in the display language (again after every change of it).
    /// </summary>
    public static ScoreManager Create(GameObject parent, ComboSlider? combo = null, SE_Manager? se = null,
        Func<string>? scoreCaption = null, Func<string>? hiScoreCaption = null, Func<string>? newHiScoreText = null)
    {
        var world = parent.World;
        UiFactory.Node(parent, Popup_Parent_Name).AddComponent<PopupColumn>();

        var panel = UiFactory.Panel(parent, Panel_Name, HudLook.Panel);
        panel.RaycastTarget = false;
        panel.Rect().SetAnchored(UiAnchor.TopRight, -HudLook.Margin, HudLook.Margin, Panel_Width, Panel_Height);
        var score = Row(panel.GameObject, "Score_Text", 10f, 76f, HudLook.Large_Font, UiTheme.Text, scoreCaption);
        var hiScore = Row(panel.GameObject, "HiScore_Text", 86f, 36f, HudLook.Small_Font, HudLook.Muted_Text, hiScoreCaption);

        var badge = UiFactory.Panel(parent, HiScore_Panel_Name, UiTheme.Accent, 26f, 8f);
        badge.RaycastTarget = false;
        badge.Rect().SetAnchored(UiAnchor.TopRight, -HudLook.Margin, HudLook.Margin + Panel_Height + 12f, 280f, 52f);
        LocalizedText.Bind(UiFactory.Text(badge.GameObject, "Label", "", HudLook.Small_Font, UiTheme.TextOnAccent),
            newHiScoreText ?? (() => Localize_Util.Get_Localized_String(New_HiScore_Key)));
        badge.GameObject.SetActive(false);

        var manager = new GameObject(Object_Name, parent).AddComponent<ScoreManager>();
        manager.score_text = score;
        manager._HiScore_kari = hiScore.GameObject;
        manager._Panel_HiScore = badge.GameObject;
        manager._Point_memo_Prefab = Point_Popup.Template(world);
        manager._ComboSlider = combo;
        manager._SE_Manager = se;
        var disp = hiScore.GameObject.AddComponent<HiScore_Disp>();
        disp._ScoreManager = manager;
        disp._Text = hiScore;
        return manager;
    }

    /// <summary>Keeps the score pop-ups to the band between the HUD's side columns (insets from the canvas's edges).</summary>
    public static void Set_Popup_Band(GameObject hudRoot, float left, float right) =>
        hudRoot.FindChild(Popup_Parent_Name)?.Rect().Stretch(left: left, right: right);

    private static UIText Row(GameObject panel, string name, float top, float height, float fontSize, ColorF color, Func<string>? caption)
    {
        var number = UiFactory.Text(panel, name, "0", fontSize, color, TextAlign.Right);
        number.Rect().StretchHorizontal(top, height, 28f, 28f);
        if (caption is not null)
        {
            var label = LocalizedText.Bind(UiFactory.Text(panel, name + "_Caption", "", HudLook.Small_Font, HudLook.Muted_Text, TextAlign.Left), caption);
            label.Rect().StretchHorizontal(top, height, 28f, 28f);
        }
        return number;
    }
}
