/*
 * Checks how pointer input reaches buttons, sliders, toggles and dropdowns, what covers what, and
 * what is left for the globe behind the UI. Each test builds a UiScene, plays presses, moves and
 * releases in screen pixels, and reads the lists its callbacks filled. HeadlessInput reaches
 * controls by name: Click, SetSlider and Choose act on the control, while Tap goes through the
 * pointer and can be blocked. Build order matters, since later siblings are drawn above earlier
 * ones and meet the pointer first.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Testing;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Tests.Engine.UI;

public class PointerRoutingTests
{
    // Buttons built by the factory are 320x96 and centred unless placed: "OK" spans x 800..1120, y 492..588.
    private static UiScene OneButton(out List<string> clicks, Action<UIButton>? setUp = null)
    {
        // A lambda cannot capture an out parameter, so the callback writes to this local, which is
        // the same list.
        var log = new List<string>();
        clicks = log;
        return UiScene.Build(root =>
        {
            var b = UiFactory.Button(root, "OK", "OK", () => log.Add("OK"));
            setUp?.Invoke(b);
        });
    }

    [Fact]
    public void Press_and_release_on_the_same_button_clicks_once()
    {
        using var ui = OneButton(out var clicks);
        ui.Down(960, 540);
        Assert.Empty(clicks);
        Assert.True(ui.World.Find("OK")!.GetComponent<UIButton>()!.IsPressed);
        ui.Up(1000, 560); // moved, but still on the button
        Assert.Equal(["OK"], clicks);
        ui.Move(960, 540);
        Assert.Single(clicks);
    }

    [Fact]
    public void Release_elsewhere_or_a_press_that_began_elsewhere_does_not_click()
    {
        using var ui = OneButton(out var clicks);
        // Both halves are needed: a press on the button released outside, and a press outside
        // released on it.
        ui.Click(960, 540, upX: 100, upY: 100);
        ui.Click(100, 100, upX: 960, upY: 540);
        Assert.Empty(clicks);
    }

    [Theory]
    [InlineData("not interactable")]
    [InlineData("hidden")]
    [InlineData("disabled")]
    [InlineData("group off")]
    [InlineData("canvas off")]
    public void Unusable_button_does_not_click_by_pointer_or_by_name(string how)
    {
        UIButton? button = null;
        using var ui = OneButton(out var clicks, b => button = b);
        // Runs after the scene is built, because the button and the canvas it changes do not exist
        // before that.
        void Apply()
        {
            switch (how)
            {
                case "not interactable": button!.Interactable = false; break;
                case "hidden": button!.GameObject.SetActive(false); break;
                case "disabled": button!.Enabled = false; break;
                // The group sits on the canvas object, so the button is switched off through its
                // ancestor while its own flag stays on.
                case "group off": ui.Canvas.GameObject.AddComponent<UIGroup>().Interactable = false; break;
                case "canvas off": ui.Canvas.Enabled = false; break;
            }
        }
        Apply();
        ui.Click(960, 540);
        Assert.False(HeadlessInput.Click(ui.World, "OK"));
        Assert.Empty(clicks);
    }

    [Fact]
    public void Button_made_unusable_while_held_does_not_click()
    {
        UIButton? button = null;
        using var ui = OneButton(out var clicks, b => button = b);
        ui.Down(960, 540);
        button!.Interactable = false;
        ui.Move(961, 540);
        // Usable again before the release, yet there is no click: the move made while it was off
        // has already ended the press.
        button.Interactable = true;
        ui.Up(961, 540);
        Assert.Empty(clicks);
    }

    [Fact]
    public void Click_by_name_fires_the_active_button()
    {
        using var ui = OneButton(out var clicks);
        Assert.True(HeadlessInput.Click(ui.World, "OK"));
        Assert.False(HeadlessInput.Click(ui.World, "Missing"));
        Assert.Equal(["OK"], clicks);
    }

    [Fact]
    public void Blocker_stops_what_lies_below_it_but_not_what_is_drawn_above_it()
    {
        var clicks = new List<string>();
        using var ui = UiScene.Build(root =>
        {
            // Centred at 960 - 400 = 560, so it spans x 400 to 720; "Above" spans 1200 to 1520.
            // Being built before and after the blocker is what puts them below and above it.
            UiFactory.Button(root, "Below", "Below", () => clicks.Add("Below")).Rect().SetAnchored(UiAnchor.Center, -400, 0, 320, 96);
            UiFactory.Blocker(root, "Jammer", new ColorF(0, 0, 0, 0.4f));
            UiFactory.Button(root, "Above", "Above", () => clicks.Add("Above")).Rect().SetAnchored(UiAnchor.Center, 400, 0, 320, 96);
        });
        ui.Click(560, 540);
        ui.Click(1360, 540);
        ui.Click(50, 50);
        Assert.Equal(["Above"], clicks);
        Assert.True(ui.System.PointerOverUi); // the blocker covers the whole screen

        Assert.False(HeadlessInput.Tap(ui.World, "Missing"));
        // True although no click arrives: the result does not tell whether the control received
        // the tap.
        Assert.True(HeadlessInput.Tap(ui.World, "Below")); // a real tap meets the blocker
        Assert.Equal(["Above"], clicks);

        ui.World.Find("Jammer")!.SetActive(false);
        ui.Click(560, 540);
        Assert.Equal(["Above", "Below"], clicks);
    }

    [Fact]
    public void Top_most_control_wins_and_a_panel_over_a_button_takes_the_press()
    {
        var clicks = new List<string>();
        using var ui = UiScene.Build(root =>
        {
            UiFactory.Button(root, "Back", null, () => clicks.Add("Back"));
            // Covers x 860 to 1060 of the button's 800 to 1120, leaving a strip free at either
            // side.
            UiFactory.Panel(root, "Sheet").Rect().SetAnchored(UiAnchor.Center, 0, 0, 200, 200);
            // Spans x 860 to 1260, so it lies over both points clicked below.
            UiFactory.Text(root, "Caption", "over everything").Rect().SetAnchored(UiAnchor.Center, 100, 0, 400, 40);
        });
        ui.Click(960, 540); // on the panel, which covers the button's middle
        Assert.Empty(clicks);
        ui.Click(1100, 540); // texts let the pointer through to the button
        Assert.Equal(["Back"], clicks);
    }

    [Fact]
    public void Pointer_flags_tell_the_globe_what_the_ui_took()
    {
        using var ui = OneButton(out _);
        ui.Move(100, 100);
        Assert.False(ui.System.PointerOverUi);
        Assert.False(ui.System.PointerTakenByUi);

        ui.Move(960, 540);
        Assert.True(ui.System.PointerOverUi);
        // Hovering alone captures nothing; that takes a press that began on the UI.
        Assert.False(ui.System.PointerCapturedByUi);
        Assert.Equal("OK", ui.System.ObjectUnderPointer?.Name);

        ui.Down(960, 540);
        ui.Move(100, 100); // dragged off the button: still the UI's press
        Assert.False(ui.System.PointerOverUi);
        Assert.True(ui.System.PointerCapturedByUi);
        ui.Up(100, 100);
        // Capture lasts through the step of the release, so the globe does not take that release
        // for its own, and ends with the next move.
        Assert.True(ui.System.PointerCapturedByUi); // the release step is the UI's too
        ui.Move(100, 100);
        Assert.False(ui.System.PointerTakenByUi);

        ui.Down(100, 100); // a press on the globe stays the globe's even over the button
        ui.Move(960, 540);
        Assert.False(ui.System.PointerCapturedByUi);
        // A button does not even light up under a press that belongs to the globe.
        Assert.False(ui.World.Find("OK")!.GetComponent<UIButton>()!.IsHovered);
    }

    [Fact]
    public void Slider_follows_the_held_pointer_and_reports_each_change()
    {
        var values = new List<float>();
        UISlider? slider = null;
        using var ui = UiScene.Build(root =>
        {
            // 480 wide, centred: x 720..1200.
            slider = UiFactory.Slider(root, "Volume", 0, 10, 2);
            slider.WholeNumbers = true;
            slider.OnValueChanged.AddListener(values.Add);
        });
        ui.Down(960, 540);
        // (960 - 720) / 480 is 0.5, and half of 0 to 10 is 5.
        Assert.Equal(5f, slider!.Value);
        ui.Move(1104, 600); // off the slider vertically: the drag goes on
        // (1104 - 720) / 480 is 0.8, giving 8; only the horizontal position counts.
        Assert.Equal(8f, slider.Value);
        ui.Move(2000, 600);
        // Past the right end the value stops at the maximum.
        Assert.Equal(10f, slider.Value);
        ui.Up(2000, 600);
        ui.Move(720, 540);
        Assert.Equal(10f, slider.Value);
        Assert.Equal([5f, 8f, 10f], values);
        // The handle and the fill are placed by anchors as a fraction of the range, so at the
        // maximum both stand at 1.
        Assert.Equal(1f, slider.HandleRect!.AnchorMin.X);
        Assert.Equal(1f, slider.FillRect!.AnchorMax.X);

        slider.SetValueWithoutNotify(3);
        Assert.Equal([5f, 8f, 10f], values);
        Assert.True(HeadlessInput.SetSlider(ui.World, "Volume", 4.4f));
        // WholeNumbers applies to values set by name too: 4.4 becomes 4.
        Assert.Equal(4f, slider.Value);
    }

    [Fact]
    public void Gauge_slider_ignores_the_pointer_and_clamps_what_the_game_sets()
    {
        UISlider? gauge = null;
        using var ui = UiScene.Build(root => gauge = UiFactory.Slider(root, "TimeSlider", 0, 1000, 1000, interactable: false));
        // On a slider that took input, this point would set (800 - 720) / 480 of 1000, about 167.
        ui.Click(800, 540);
        Assert.Equal(1000f, gauge!.Value);
        // A gauge does not count as UI under the pointer, so the globe stays reachable through it.
        Assert.False(ui.System.PointerOverUi);
        gauge.Value = -20;
        Assert.Equal(0f, gauge.Value);
        // A plain comparison with NaN is false, so clamping by comparisons alone could let it
        // through; here the value must still read 0.
        gauge.Value = float.NaN;
        Assert.Equal(0f, gauge.Value);
    }

    [Fact]
    public void Toggle_flips_on_click_and_shows_its_check_mark()
    {
        var states = new List<bool>();
        UIToggle? toggle = null;
        using var ui = UiScene.Build(root =>
        {
            toggle = UiFactory.Toggle(root, "Equator", "Equator", isOn: true);
            toggle.OnValueChanged.AddListener(states.Add);
        });
        ui.Click(1100, 540); // on the label: the whole toggle takes the click
        Assert.False(toggle!.IsOn);
        Assert.False(toggle.Graphic!.Enabled);
        // A click by name flips the toggle as the pointer does and notifies the listener as well.
        Assert.True(HeadlessInput.Click(ui.World, "Equator"));
        Assert.Equal([false, true], states);
        Assert.True(toggle.Graphic.Enabled);
    }

    [Fact]
    public void Dropdown_opens_chooses_and_closes_on_a_press_elsewhere()
    {
        var chosen = new List<int>();
        var clicks = new List<string>();
        UIDropdown? dropdown = null;
        using var ui = UiScene.Build(root =>
        {
            UiFactory.Button(root, "Behind", null, () => clicks.Add("Behind")).Rect().SetAnchored(UiAnchor.Center, 0, 200, 480, 96);
            // 480x72 at the centre: y 504..576; its list hangs below it, 64 per entry.
            dropdown = UiFactory.Dropdown(root, "Language", [new("English", "en"), new("日本語", "ja"), new("Deutsch", "de")]);
            dropdown.OnValueChanged.AddListener(chosen.Add);
        });
        ui.Click(960, 540);
        Assert.True(dropdown!.IsExpanded);
        Assert.True(ui.System.PointerOverUi);
        // The list starts at 576, so the second entry spans 640 to 704 and 672 is its middle.
        ui.Click(960, 576 + 64 + 32); // the second entry
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(1, dropdown.Value);
        Assert.Equal("日本語", dropdown.CaptionText!.Text);
        // The caption takes over the option's locale code along with its text.
        Assert.Equal("ja", dropdown.CaptionText.LocaleCode);

        ui.Click(960, 540);
        // "Behind" spans y 692 to 788, so it would have been clicked had the closing press been
        // passed on.
        ui.Click(960, 780); // below the list (576..768), on the button behind: closes only
        Assert.False(dropdown.IsExpanded);
        Assert.Empty(clicks);
        Assert.Equal([1], chosen);

        Assert.True(HeadlessInput.Choose(ui.World, "Language", 2));
        // An index past the last option is refused without notifying, unlike setting Value, which
        // clamps.
        Assert.False(HeadlessInput.Choose(ui.World, "Language", 3));
        Assert.Equal([1, 2], chosen);
        dropdown.Value = 12; // past the options: clamped to the last
        Assert.Equal(2, dropdown.Value);
    }

    [Fact]
    public void Long_dropdown_list_scrolls_with_the_wheel()
    {
        UIDropdown? dropdown = null;
        using var ui = UiScene.Build(root =>
        {
            // 13 entries of 64 are 832 long, well over the 320 allowed, so the list has to scroll.
            dropdown = UiFactory.Dropdown(root, "Language", Enumerable.Range(0, 13).Select(i => new UIDropdownOption($"L{i}")));
            dropdown.Rect().SetAnchored(UiAnchor.Top, 0, 40, 480, 72);
            dropdown.MaxListHeight = 320; // five entries show
        });
        HeadlessInput.Click(ui.World, "Language");
        // The dropdown ends at 40 + 72 = 112, where its list begins, so this is 10 into the first
        // entry shown.
        ui.Move(960, 112 + 10);
        Assert.Equal(0, dropdown!.HoveredItem);
        ui.Input.Wheel = -2; // toward the player: further down the list
        ui.Move(960, 112 + 10);
        ui.Input.Wheel = 0;
        // The pointer has not moved, but two notches have brought entry 2 under it, one entry a
        // notch.
        Assert.Equal(2, dropdown.HoveredItem);
        ui.Click(960, 112 + 10);
        Assert.Equal(2, dropdown.Value);
    }
}
