/*
 * Checks the draw commands that a UI tree produces and, for masks and buttons, how the pointer
 * acts on the same tree. The tests build a small tree with UiScene.Build, draw it, and pick out
 * commands by kind, text, colour or position. Layout values refer to a 1920 × 1080 screen, so
 * drawing at 1280 × 720 multiplies sizes by 2/3. OneLocale supplies a fixed language where one is
 * needed.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Engine.Testing;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Tests.Engine.UI;

public class DrawListTests
{
    /// <summary>
    /// Reduces a command to a short label. Rectangles carry no name, so the tests tell them apart
    /// by their red value, as in "Rect:0.1".
    /// </summary>
    private static string Describe(UiDrawCommand c) => c.Kind == UiDrawKind.Text ? "text:" + c.Text : $"{c.Kind}:{c.Color.R:0.##}";

    [Fact]
    public void Parents_draw_before_children_siblings_in_order_and_canvases_by_sort_order()
    {
        using var ui = UiScene.Build(root =>
        {
            var panel = UiFactory.Panel(root, "Panel", new ColorF(0.1f, 0.1f, 0.1f));
            UiFactory.Text(panel.GameObject, "Title", "Title");
            var hidden = UiFactory.Panel(panel.GameObject, "Hidden", new ColorF(0.2f, 0.2f, 0.2f));
            // An inactive parent takes its children out too, so neither this panel nor the Ghost
            // text may be listed.
            hidden.GameObject.SetActive(false);
            UiFactory.Text(hidden.GameObject, "Ghost", "Ghost");
            UiFactory.Panel(root, "Second", new ColorF(0.3f, 0.3f, 0.3f));
            var back = UiFactory.Canvas("Back", sortOrder: -1);
            UiFactory.Panel(back.GameObject, "BackPanel", new ColorF(0.9f, 0.9f, 0.9f));
            var nested = UiFactory.Canvas("Nested", sortOrder: 5);
            // Although it sits under the first panel, this canvas is placed by its own sort order
            // of 5, so Popup comes last, even after the second panel.
            nested.GameObject.SetParent(panel.GameObject);
            UiFactory.Text(nested.GameObject, "Popup", "Popup");
        });
        Assert.Equal(["Rect:0.9", "Rect:0.1", "text:Title", "Rect:0.3", "text:Popup"], ui.Draw().Select(Describe));
    }

    [Fact]
    public void Rect_mask_clips_its_children_culls_what_lies_outside_and_stops_the_pointer_there()
    {
        var clicks = new List<string>();
        using var ui = UiScene.Build(root =>
        {
            var view = new GameObject("View", root);
            view.Rect().SetAnchored(UiAnchor.TopLeft, 100, 100, 400, 300);
            view.AddComponent<RectMask>();
            // The row covers 350 to 450 on screen (100 + 250, height 100) and the mask ends at
            // 400, so its lower half is cut off.
            UiFactory.Button(view, "Row", "Row", () => clicks.Add("Row")).Rect().SetAnchored(UiAnchor.TopLeft, 0, 250, 400, 100);
            // At 100 + 500 = 600 this text lies wholly below the mask, so it should give no
            // command at all.
            UiFactory.Text(view, "Far", "Far").Rect().SetAnchored(UiAnchor.TopLeft, 0, 500, 400, 100);
            var inner = new GameObject("Inner", view);
            // This mask spans 400 to 800 across and 100 to 500 down. Its overlap with the outer
            // one is 400 to 500 by 100 to 400, the clip expected for the Deep panel.
            inner.Rect().SetAnchored(UiAnchor.TopLeft, 300, 0, 400, 400);
            inner.AddComponent<RectMask>();
            UiFactory.Panel(inner, "Deep");
            UiFactory.Text(root, "Outside", "Outside");
        });
        var draws = ui.Draw(1280, 720);
        float s = 2f / 3f;
        var viewClip = new UiRect(100 * s, 100 * s, 400 * s, 300 * s);
        // Rounded corners, width and height on the screen single out the row's background; its top
        // edge is at 350 × 2/3 ≈ 233.
        var row = draws.Single(c => c.Kind == UiDrawKind.Rect && c.CornerRadius > 0 && c.Rect.Width > 100 && c.Rect.Y > 200);
        AssertRect(viewClip, row.Clip!.Value);
        Assert.DoesNotContain(draws, c => c.Text == "Far");
        Assert.Null(draws.Single(c => c.Text == "Outside").Clip);
        // The inner panel starts at 400 × 2/3 and the row at 100 × 2/3, so the limit of 390
        // separates them.
        var deep = draws.Single(c => c.Rect.X > 390 * s && c.Kind == UiDrawKind.Rect);
        AssertRect(new UiRect(400 * s, 100 * s, 100 * s, 300 * s), deep.Clip!.Value); // both masks

        // Both clicks hit the row's full rectangle, but 420 lies below the mask's edge at 400 and
        // 380 above it.
        ui.Click(300, 420); // the row's part outside the mask
        Assert.Empty(clicks);
        ui.Click(300, 380);
        Assert.Equal(["Row"], clicks);
    }

    [Fact]
    public void Sizes_scale_with_the_screen_and_group_alpha_multiplies()
    {
        using var ui = UiScene.Build(root =>
        {
            var panel = UiFactory.Panel(root, "Panel", ColorF.White.WithAlpha(0.5f), cornerRadius: 24, shadowSize: 12);
            // The group fades the panel it sits on as well as the children: the panel gets 0.5 ×
            // 0.5 = 0.25 and the opaque label 0.5.
            panel.GameObject.AddComponent<UIGroup>().Alpha = 0.5f;
            UiFactory.Text(panel.GameObject, "Label", "Hello", fontSize: 36);
            var gone = UiFactory.Text(root, "Faded", "Faded");
            gone.GameObject.AddComponent<UIGroup>().Alpha = 0f;
        });
        var draws = ui.Draw(1280, 720);
        var rect = draws[0];
        // Corner radius, shadow and font size shrink by 2/3 like the layout: 24 to 16, 12 to 8 and
        // 36 to 24.
        Assert.Equal(16f, rect.CornerRadius, 3);
        Assert.Equal(8f, rect.ShadowSize, 3);
        Assert.Equal(0.25f, rect.Color.A, 3);
        var text = draws[1];
        Assert.Equal(24f, text.FontSize, 3);
        Assert.Equal(0.5f, text.Color.A, 3);
        // The text under the group with zero alpha is left out, not drawn invisibly.
        Assert.Equal(2, draws.Count);
    }

    [Fact]
    public void Texts_take_the_selected_locale_unless_they_name_their_own()
    {
        using var ui = UiScene.Build(root =>
        {
            UiFactory.Text(root, "Plain", "Plain");
            UiFactory.Text(root, "Own", "日本語").LocaleCode = "ja";
            // The first option names its own locale and the second does not, so the second has to
            // fall back to the selected one.
            UiFactory.Dropdown(root, "Language", [new("English", "en"), new("Deutsch")]).Rect().SetAnchored(UiAnchor.Top, 0, 0, 480, 72);
        });
        Assert.Null(ui.Draw().First(c => c.Text == "Plain").LocaleCode);

        ui.World.Localization = new OneLocale("fr");
        // The click opens the list, which is why English shows up twice below: once on the closed
        // control and once as an entry.
        HeadlessInput.Click(ui.World, "Language");
        var draws = ui.Draw();
        Assert.Equal("fr", draws.First(c => c.Text == "Plain").LocaleCode);
        Assert.Equal("ja", draws.First(c => c.Text == "日本語").LocaleCode);
        // The open list draws last, each entry in its own language's font.
        Assert.Equal(["English", "English", "Deutsch"], draws.Where(c => c.Text is "English" or "Deutsch").Select(c => c.Text));
        Assert.Equal("en", draws[^2].LocaleCode);
        Assert.Equal("Deutsch", draws[^1].Text);
        Assert.Equal("fr", draws[^1].LocaleCode);
    }

    [Fact]
    public void Button_tint_follows_hover_press_and_disabled_state()
    {
        UIButton? button = null;
        using var ui = UiScene.Build(root => button = UiFactory.Button(root, "OK", "OK"));
        // Dividing by the theme's accent leaves just the tint factor, which can be compared with
        // the button's state colours.
        float Shade() => ui.Draw().First(c => c.Kind == UiDrawKind.Rect).Color.R / UiTheme.Accent.R;
        float Alpha() => ui.Draw().First(c => c.Kind == UiDrawKind.Rect).Color.A;
        Assert.Equal(1f, Shade(), 3);
        ui.Move(960, 540);
        Assert.Equal(button!.HighlightedColor.R, Shade(), 3);
        ui.Down(960, 540);
        Assert.Equal(button.PressedColor.R, Shade(), 3);
        ui.Move(100, 100);
        Assert.Equal(1f, Shade(), 3); // dragged off: shown released
        // The release comes before the button is disabled, so the last check sees the disabled
        // tint with no press still in progress.
        ui.Up(100, 100);
        button.Interactable = false;
        Assert.Equal(button.DisabledColor.A, Alpha(), 3);
    }

    [Fact]
    public void Steady_state_draw_and_routing_allocate_nothing()
    {
        using var ui = UiScene.Build(root =>
        {
            var panel = UiFactory.Panel(root, "Panel");
            UiFactory.Mask(panel.GameObject, "Mask");
            UiFactory.Button(panel.GameObject, "OK", "OK");
            UiFactory.Slider(panel.GameObject, "Volume", 0, 10, 4).Rect().SetAnchored(UiAnchor.Top, 0, 100, 480, 32);
            UiFactory.Dropdown(panel.GameObject, "Language", [new("A"), new("B")]).Show(); // open: its list draws too
            UiFactory.Blocker(root, "Jammer");
        });
        ui.World.Localization = new OneLocale("en");
        var list = new List<UiDrawCommand>();
        var set = UiCanvasSet.Of(ui.World);
        var system = ui.System;
        ui.Input.PointerX = 960;
        ui.Input.PointerY = 540;
        // Three rounds of drawing and stepping let buffers grow and caches fill before the
        // counting starts.
        for (int i = 0; i < 3; i++)
        {
            set.BuildDrawList(1280, 720, list);
            system.Step(ui.World);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            set.BuildDrawList(1280, 720, list);
        }
        long mid = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            system.Step(ui.World);
        }
        // Drawing and input routing are counted apart, so a failure shows which of the two
        // allocated.
        Assert.Equal((0L, 0L), (mid - before, GC.GetAllocatedBytesForCurrentThread() - mid));
        // Shows that the dropdown's list was still open and being drawn during the measurement.
        Assert.Contains(list, c => c.Text == "B");
    }

    /// <summary>
    /// Compares to three decimals, because sizes scaled by 2/3 are not exact in floating point.
    /// </summary>
    private static void AssertRect(UiRect expected, UiRect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }

    /// <summary>
    /// A localization with one locale that is ready at once. It ignores attempts to select another,
    /// keeps no event subscribers, and returns a key as its own text.
    /// </summary>
    private sealed class OneLocale(string code) : ILocalization
    {
        /// <summary>
        /// One stored instance, so reading SelectedLocale adds nothing to the allocation count.
        /// </summary>
        private readonly Locale _locale = new(code, code);

        public bool IsDone => true;

        public IReadOnlyList<Locale> AvailableLocales => [_locale];

        public Locale? SelectedLocale { get => _locale; set { } }

        public event Action<Locale>? SelectedLocaleChanged { add { } remove { } }

        public bool WaitUntilReady() => true;

        public Locale? GetLocale(string c) => c == code ? _locale : null;

        public string GetString(string table, string key) => key;

        public bool HasEntry(string table, string key) => false;
    }

    [Fact]
    public void A_gradient_colours_its_image_from_top_to_bottom_only_while_it_is_on()
    {
        UIGradient? gradient = null;
        using var ui = UiScene.Build(root =>
        {
            var image = UiFactory.Image(root, "Card", "ui/cards/flag_hatena.png", new ColorF(1, 1, 1, 0.5f));
            gradient = image.GameObject.AddComponent<UIGradient>();
            gradient.Top = new ColorF(1, 0, 0);
            gradient.Bottom = new ColorF(0, 0, 1);
        });
        // The image's alpha of 0.5 carries over to both gradient colours, which were set opaque.
        Assert.Equal(new UiGradientColors(new ColorF(1, 0, 0, 0.5f), new ColorF(0, 0, 1, 0.5f)), ui.Draw().Single().Gradient);
        gradient!.Enabled = false;
        Assert.Null(ui.Draw().Single().Gradient);
        gradient.Enabled = true;
        Assert.NotNull(ui.Draw().Single().Gradient);
        // Switching the whole object off and on must bring the gradient back, as switching the
        // component does.
        gradient.GameObject.SetActive(false);
        gradient.GameObject.SetActive(true);
        Assert.NotNull(ui.Draw().Single().Gradient);
    }
}
