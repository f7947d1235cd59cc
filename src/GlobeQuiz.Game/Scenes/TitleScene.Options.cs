/*
 * Builds the options window and the rotation window opened from it, with the components that tie
 * each slider, toggle and dropdown to the Load_Save hub or the language switcher. Build_Options
 * makes both windows, stores them in GameStartInfo and returns the open and close components,
 * which Build connects to the title's Options button and to Title_Escape. The hub, switcher and
 * BGM_Manager must exist before it runs. SettingSlider and SettingToggle give the rows their
 * shared layout, but attach no behaviour; the caller adds that.
 */
using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Audio;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Screens.Settings;
using GlobeQuiz.Game.Screens.Title;
using GlobeQuiz.Game.Screens.Utilities;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Scenes;

public static partial class TitleScene
{
    public const string OptionWindowName = "Option_Window";
    public const string RotationWindowName = "Rotation_Setting_Window";
    public const string MusicSliderName = "Slider_BGM";
    public const string EffectSliderName = "Slider_SE";
    public const string RotationStepSliderName = "Slider_Rotation_Step";
    public const string EquatorToggleName = "Toggle_Equator";
    public const string FoundNamesToggleName = "Toggle_Seikai";
    public const string OptionLanguageDropdownName = "DD_Language_Option";
    public const string OptionCloseName = "Btn_Option_Close";
    public const string RotationOpenName = "Btn_Rotation_Open";
    public const string RotationOkName = "Btn_Rotation_OK";
    public const string RotationDefaultName = "Btn_Rotation_Default";
    public const string RotationCloseName = "Btn_Rotation_Close";

    /// <summary>
    /// Zoom 0 gives "Slider_Zoom_0"; the index is the one used for the slider arrays and the text
    /// keys.
    /// </summary>
    public static string ZoomSliderName(int zoom) => "Slider_Zoom_" + zoom;

    /// <summary>
    /// Ends of the track for each zoom slider, which moves freely between them instead of in whole
    /// steps.
    /// </summary>
    public const float RotationSliderMin = 10f;
    public const float RotationSliderMax = 150f;

    /// <summary>
    /// Each control is added first and given its references afterwards. That order works because
    /// the window is already inactive, so the controls wake with their fields filled; keep the
    /// window hidden until everything is assigned.
    /// </summary>
    private static (Option_Open_Button Open, Option_Close_Button Close) Build_Options(GameObject root, GameStartInfo start, Load_Save hub, LanguageSwitcher2 switcher, BGM_Manager bgm)
    {
        var jammer = UiFactory.Blocker(root, "Option_Jammer", PanelLook.Dim).GameObject;
        jammer.SetActive(false);
        // Both windows start hidden: their sliders wake, and read the hub, only when the player opens them.
        var window = TitleUi.Node(root, OptionWindowName, active: false);
        var card = PanelLook.CardAt(window, "Card", 1280f, 920f).GameObject;
        TitleUi.Label(card, "Heading", "settings.heading", PanelLook.TitleFont, TitleUi.Ink, 30f, 90f);

        // Whole steps from 0 to 10 give eleven positions.
        var music = SettingSlider(card, MusicSliderName, "settings.music", 150f, 0f, 10f);
        var musicControl = music.GameObject.AddComponent<BGM_Slider>();
        musicControl._BGM_Slider = music;
        musicControl._Sound_BGM = bgm.GameObject;
        musicControl._Load_Save = hub;
        musicControl._Default_Volume = bgm._Default_Volume;

        var effects = SettingSlider(card, EffectSliderName, "settings.effects", 260f, 0f, 10f);
        var effectControl = effects.GameObject.AddComponent<SE_Slider>();
        effectControl._SE_Slider = effects;
        effectControl._Load_Save = hub;

        // Whole steps from 0 to 8 give nine positions for the single speed setting; the speeds per
        // zoom level are in the other window.
        var rotation = SettingSlider(card, RotationStepSliderName, "settings.rotation", 370f, 0f, 8f);
        var rotationControl = rotation.GameObject.AddComponent<Rotation_Speed_Slider>();
        rotationControl._Rotation_Speed_Slider = rotation;
        rotationControl._Load_Save = hub;

        // Centred at -300 and 520 wide on the 1280 card, this toggle covers 80 to 600, and the one
        // at 300 covers 680 to 1200.
        var equator = SettingToggle(card, EquatorToggleName, "settings.equator", -300f, 490f);
        equator.GameObject.AddComponent<Toggle_Disp_Equator>()._Load_Save = hub;
        var found = SettingToggle(card, FoundNamesToggleName, "settings.found_names", 300f, 490f);
        found.GameObject.AddComponent<Toggle_Disp_Seikai>()._Load_Save = hub;

        TitleUi.Label(card, "LanguageLabel", "settings.language", PanelLook.BodyFont, PanelLook.Text, 575f, 70f, TextAlign.Left, 80f, 700f);
        var language = UiFactory.Dropdown(card, OptionLanguageDropdownName, LanguageOptions(card.World), 0);
        language.Rect().SetAnchored(UiAnchor.Top, 190f, 570f, 560f, 80f);
        // Room for six rows of 64, 384 in all; the rest of the 13 languages are reached by
        // scrolling.
        language.MaxListHeight = 6 * 64f;
        language.GameObject.AddComponent<Language_Dropdown>()._LanguageSwitcher2 = switcher;
        language.GameObject.AddComponent<Language_Dropdown_Follow>();
        language.GameObject.AddComponent<Dropdown_Scroll_To_Selected>();

        // Sits on the root, outside the window it opens, while the close component sits on the
        // window's card. Both get the same window and jammer, so they act on one pair.
        var open = root.AddComponent<Option_Open_Button>();
        open._Option = window;
        open._Jammer = jammer;
        var close = card.AddComponent<Option_Close_Button>();
        close._Option = window;
        close._Jammer = jammer;
        // The handler is bound before the rotation window exists. That is fine, as it runs only on
        // a click, after the field has been set below.
        TitleUi.Button(card, RotationOpenName, "settings.rotation_zoom", 520f, -300f, 360f, start.Open_Rotation_Setting_Window, ButtonKind.Secondary);
        TitleUi.Button(card, OptionCloseName, "settings.ok", 400f, 300f, 360f, close.Option_OK, ButtonKind.Go);

        start._Option_Window = window;
        // Built under the root after the options window, so it is drawn over it.
        start._Rotation_Setting_Window = Build_Rotation_Window(root, start, hub);
        return (open, close);
    }

    /// <summary>
    /// Makes one slider and one value text per zoom level, both stored at the zoom index in the
    /// control, whose arrays need at least ZoomLevelCount places.
    /// </summary>
    private static GameObject Build_Rotation_Window(GameObject root, GameStartInfo start, Load_Save hub)
    {
        var window = TitleUi.Node(root, RotationWindowName, active: false);
        var card = PanelLook.CardAt(window, "Card", 1280f, 920f).GameObject;
        TitleUi.Label(card, "Heading", "settings.rotation_zoom", PanelLook.TitleFont, TitleUi.Ink, 30f, 90f);
        var control = card.AddComponent<RotationSpeed_Slider>();
        control._GameStartInfo = start;
        control._Load_Save = hub;
        for (int zoom = 0; zoom < Load_Save.ZoomLevelCount; zoom++)
        {
            // Rows are 110 apart: zoom 0 at 150, zoom 1 at 260, zoom 2 at 370.
            float top = 150f + zoom * 110f;
            var slider = SettingSlider(card, ZoomSliderName(zoom), "settings.zoom." + zoom, top, RotationSliderMin, RotationSliderMax, whole: false);
            // The base speed sits in the middle of the track, where the single speed slider has it too.
            slider.MidValue = Load_Save.DefaultRotateSpeed;
            control._RotationSpeed_Slider[zoom] = slider;
            // Starts empty, right-aligned and ending 30 from the card's edge, at 1250, just right
            // of the track's end at 1150.
            control.Sdr[zoom] = PanelLook.Line(card, "Sdr_" + zoom, "", PanelLook.BodyFont, PanelLook.Accent, top, 80f, TextAlign.Right, 0f, 30f);
        }
        TitleUi.Button(card, RotationDefaultName, "settings.default", 360f, -400f, 360f, control.Set_Default_value, ButtonKind.Tool);
        TitleUi.Button(card, RotationCloseName, "title.close", 360f, 0f, 360f, control.Close_Window, ButtonKind.Secondary);
        TitleUi.Button(card, RotationOkName, "settings.ok", 360f, 400f, 360f, control.Push_OK_Button, ButtonKind.Go);
        return window;
    }

    // The track starts a gap right of the label's box (80 to 520 of the 1280 card), so the longest names keep clear of it.
    private const float SliderX = 210f;
    /// <summary>
    /// Centred 210 right of the card's middle, the track runs from 640 + 210 - 300 = 550 to 1150.
    /// </summary>
    private const float SliderWidth = 600f;

    /// <summary>A labelled slider in a band <paramref name="top"/> down the card: label on the left, track in the middle.</summary>
    private static UISlider SettingSlider(GameObject card, string name, string key, float top, float min, float max, bool whole = true)
    {
        // Left margin 80 and right margin 760 on a 1280 card give the box from 80 to 520; a card
        // of another width would break this fit.
        TitleUi.Label(card, name + "_Label", key, PanelLook.BodyFont, PanelLook.Text, top, 80f, TextAlign.Left, 80f, 760f);
        // The value begins at min; the control added by the caller brings in the stored one.
        var slider = UiFactory.Slider(card, name, min, max, min);
        slider.WholeNumbers = whole;
        // A track 32 high in a band of 80 leaves 48, so 24 above it centres it on the label.
        slider.Rect().SetAnchored(UiAnchor.Top, SliderX, top + 24f, SliderWidth, 32f);
        return slider;
    }

    /// <summary>
    /// Returns a toggle with only its caption set; the caller adds the component that links it to
    /// the hub.
    /// </summary>
    private static UIToggle SettingToggle(GameObject card, string name, string key, float x, float top)
    {
        var toggle = UiFactory.Toggle(card, name, "");
        toggle.Rect().SetAnchored(UiAnchor.Top, x, top, 520f, 64f);
        // The caption was made empty, so the text comes from the key. The toggle must have a
        // "Label" child, or this throws.
        TitleUi.Localize(toggle.GameObject.FindChild("Label")!.GetComponent<UIText>()!, key);
        return toggle;
    }
}
