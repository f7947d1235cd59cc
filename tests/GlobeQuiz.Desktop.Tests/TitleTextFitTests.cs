using GlobeQuiz.Desktop.Tests.Support;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Engine.Testing;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Desktop.Tests;

/// <summary>
/// The title's panels and windows in every language, headless on the shipped texts and measured with the shipped
/// fonts: every one-line text lies inside its own box, and no text runs into a control or a background it only
/// partly covers (a label under a slider's track, a caption spilling over its button's end).
/// </summary>
public sealed class TitleTextFitTests : IDisposable
{
    private static readonly string Root = ResourceStore.FindRoot(AppContext.BaseDirectory)!;
    private readonly string _dataDir = Directory.CreateTempSubdirectory("globequiz-fit-").FullName;
    private readonly DrawnText _measure = new(Root);

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    /// <summary>The window as it opens, the reference size, a 4:3 fullscreen and the smallest layout: the text is drawn at
    /// the atlas size nearest each one's scale, so it is wider at some than at others.</summary>
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1920, 1080), (1600, 1200), (GameWindow.MinLayoutWidth, GameWindow.MinLayoutHeight)];

    /// <summary>Room a text may take past its box or a background's edge before it shows (anti-aliasing, side bearings).</summary>
    private const float Slack = 2f;

    [Fact]
    public void Every_text_of_the_title_windows_stays_in_its_box_and_clear_of_the_controls_in_every_language()
    {
        var problems = new List<string>();
        for (int index = 0; index < Languages.Count; index++)
        {
            string code = Languages.LocaleCodes[index];
            using var world = StartTitle(index);
            void Look(string view)
            {
                foreach (var (w, h) in Sizes)
                    problems.AddRange(Faults(RenderSnapshot.Of(world, w, h).Ui, w, h).Select(p => $"{code} {view} {w}x{h}: {p}"));
            }

            Look("title");
            var start = world.FindObjectOfType<Game.Screens.Title.GameStartInfo>(includeInactive: true)!;
            Assert.True(HeadlessInput.Tap(world, TitleScene.OptionsButtonName));
            world.Step();
            Look("options");
            // The widest speeds beside their tracks.
            for (int zoom = 0; zoom < Load_Save.ZoomLevelCount; zoom++) Load_Save.rotate_Slider[zoom] = (int)TitleScene.RotationSliderMax;
            start.Open_Rotation_Setting_Window();
            world.Step();
            Look("speeds");
            start.Close_Rotation_Setting_Window();
            Assert.True(HeadlessInput.Tap(world, TitleScene.OptionCloseName));
            // The project's entry is hidden in some languages.
            if (HeadlessInput.Tap(world, TitleScene.HouseAdButtonName))
            {
                world.Step();
                Look("project");
                Assert.True(HeadlessInput.Tap(world, "Btn_HouseAd_Close"));
            }
            start.Select_Play();
            world.Step();
            Look("modes");
            start.Select_WorldTour_Mode();
            // Six-figure bests beside the longest region names.
            for (int area = 0; area < Load_Save.RegionCount; area++) Load_Save.HiScore_WM[Load_Save.GameLevel_WM, area] = 999_999;
            start.Reload_Display_HiScore_WM();
            world.Step();
            Look("world tour");
            start.Return_Select_GameType_from_WM();
            start.Select_Random_Mode();
            world.Step();
            Look("random");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private World StartTitle(int index)
    {
        var world = new World(Root, new Logger { Capture = true, Output = null }, new SystemRandomSource(7)) { ThrowComponentErrors = true };
        GameSetup.Install(world, _dataDir);
        world.Save.SetInt(SaveKeys.LanguageIndex, index);
        Assert.True(GameSetup.StartAtTitle(world));
        world.Step();
        Assert.Equal(Languages.LocaleCodes[index], world.Localization.SelectedLocale!.Code);
        return world;
    }

    /// <summary>The faults of one frame, among what is drawn over its last full-screen dimmer (the window on top).</summary>
    private IEnumerable<string> Faults(IReadOnlyList<UiDrawCommand> frame, int width, int height)
    {
        int top = 0;
        for (int i = 0; i < frame.Count; i++)
            if (frame[i].Kind == UiDrawKind.Rect && frame[i].Rect.Width >= width && frame[i].Rect.Height >= height) top = i + 1;
        var layer = frame.Skip(top).ToList();
        var shapes = layer.Where(c => c.Kind is UiDrawKind.Rect or UiDrawKind.Image && c.Color.A > 0f).ToList();
        var texts = layer.Where(c => c.Kind == UiDrawKind.Text && !c.Wrap && !string.IsNullOrEmpty(c.Text) && c.Color.A > 0f).ToList();
        var inks = texts.Select(t => Ink(t)).ToList();
        for (int i = 0; i < texts.Count; i++)
            for (int j = i + 1; j < texts.Count; j++)
                if (texts[i].Text != texts[j].Text // a text over its own shadow
                    && inks[i].X < inks[j].Right && inks[j].X < inks[i].Right && inks[i].Y < inks[j].Bottom && inks[j].Y < inks[i].Bottom)
                    yield return $"'{texts[i].Text}' and '{texts[j].Text}' overlap";
        foreach (var text in texts)
        {
            var ink = Ink(text);
            if (ink.Width > text.Rect.Width + Slack)
                yield return $"'{text.Text}' is {ink.Width:0} wide in a box of {text.Rect.Width:0}";
            foreach (var shape in shapes)
            {
                var r = shape.Rect;
                bool meets = ink.X < r.Right - Slack && ink.Right > r.X + Slack && ink.Y < r.Bottom && ink.Bottom > r.Y;
                bool inside = ink.X >= r.X - Slack && ink.Right <= r.Right + Slack && ink.Y >= r.Y && ink.Bottom <= r.Bottom;
                if (meets && !inside) yield return $"'{text.Text}' runs into the {shape.Kind} at {r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0}";
            }
        }
    }

    // Where a one-line text's letters are: its drawn width placed as the text renderer aligns it, over the middle of its
    // line (a band of half an em, where the letters' bodies are).
    private UiRect Ink(in UiDrawCommand text)
    {
        float w = _measure.Width(text.Text!, text.LocaleCode, text.FontSize);
        var r = text.Rect;
        float x = text.Align switch
        {
            TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => r.X,
            TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => r.Right - w,
            _ => r.X + (r.Width - w) / 2f,
        };
        float em = text.FontSize, y = text.Align switch
        {
            TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => r.Y + em * 0.4f,
            TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => r.Bottom - em * 0.9f,
            _ => r.Y + r.Height / 2f - em * 0.25f,
        };
        return new UiRect(x, y, w, em * 0.5f);
    }
}
