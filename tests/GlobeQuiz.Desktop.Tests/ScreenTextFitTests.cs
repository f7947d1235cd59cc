using GlobeQuiz.Engine.Services.Ads;
using GlobeQuiz.Game.Screens.Ads;
using GlobeQuiz.Desktop.Tests.Support;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Engine.Testing;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.Screens.Trophies;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Desktop.Tests;

/// <summary>
/// The screens in every language, headless on the shipped texts and measured with the shipped fonts: every one-line
/// text lies inside its own box and its mask, no two texts overlap, and on the title's windows no text runs into a
/// control or a background it only partly covers (a label under a slider's track, a caption over its button's end).
/// </summary>
public sealed class ScreenTextFitTests : IDisposable
{
    private static readonly string Root = ResourceStore.FindRoot(AppContext.BaseDirectory)!;
    private readonly string _dataDir = Directory.CreateTempSubdirectory("globequiz-fit-").FullName;
    private readonly DrawnText _measure = new(Root);

    public void Dispose()
    {
        Game.Screens.Title.ConsentRegion.GDPR_taisyokoku = false;
        Directory.Delete(_dataDir, recursive: true);
    }

    /// <summary>The window as it opens, the reference size, a 4:3 fullscreen and the smallest layout: the text is drawn at
    /// the atlas size nearest each one's scale, so it is wider at some than at others.</summary>
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1920, 1080), (1600, 1200), (GameWindow.MinLayoutWidth, GameWindow.MinLayoutHeight)];

    /// <summary>Room a text may take past its box or a background's edge before it shows (anti-aliasing, side bearings).</summary>
    private const float Slack = 2f;

    [Fact]
    public void Every_text_of_the_title_windows_stays_in_its_box_and_clear_of_the_controls_in_every_language()
    {
        var problems = new List<string>();
        // As in a region that asks for consent: the title's corner holds the consent entry too.
        Game.Screens.Title.ConsentRegion.GDPR_taisyokoku = true;
        for (int index = 0; index < Languages.Count; index++)
        {
            using var world = StartTitle(index);
            void See(string view) => problems.AddRange(Look(world, index, view, images: true));

            See("title");
            var languages = world.Find(TitleScene.LanguageDropdownName)!.GetComponent<UIDropdown>()!;
            problems.AddRange(Shown(world, index, "language list", languages.Show, languages.Hide, Sizes));
            var start = world.FindObjectOfType<Game.Screens.Title.GameStartInfo>(includeInactive: true)!;
            Assert.True(HeadlessInput.Tap(world, TitleScene.OptionsButtonName));
            world.Step();
            See("options");
            // The widest speeds beside their tracks.
            for (int zoom = 0; zoom < Load_Save.ZoomLevelCount; zoom++) Load_Save.rotate_Slider[zoom] = (int)TitleScene.RotationSliderMax;
            start.Open_Rotation_Setting_Window();
            world.Step();
            See("speeds");
            start.Close_Rotation_Setting_Window();
            Assert.True(HeadlessInput.Tap(world, TitleScene.OptionCloseName));
            // The project's entry is hidden in some languages.
            if (HeadlessInput.Tap(world, TitleScene.HouseAdButtonName))
            {
                world.Step();
                See("project");
                Assert.True(HeadlessInput.Tap(world, "Btn_HouseAd_Close"));
            }
            start.Select_Play();
            world.Step();
            See("modes");
            start.Select_WorldTour_Mode();
            // Six-figure bests beside the longest region names.
            for (int area = 0; area < Load_Save.RegionCount; area++) Load_Save.HiScore_WM[Load_Save.GameLevel_WM, area] = 999_999;
            start.Reload_Display_HiScore_WM();
            world.Step();
            See("world tour");
            var levels = world.Find(TitleScene.LevelDropdownName)!.GetComponent<UIDropdown>()!;
            problems.AddRange(Shown(world, index, "level list", levels.Show, levels.Hide, Sizes));
            start.Return_Select_GameType_from_WM();
            start.Select_Random_Mode();
            world.Step();
            See("random");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_text_of_the_manual_stays_in_its_box_and_its_picture_in_every_language()
    {
        var problems = new List<string>();
        for (int index = 0; index < Languages.Count; index++)
        {
            using var world = StartTitle(index);
            Assert.True(HeadlessInput.Tap(world, TitleScene.ManualButtonName));
            world.Step();
            for (int chapter = 1; chapter <= Game.Screens.Manual.Manual_Chapter.Chapter_Count; chapter++)
            {
                // Each chapter's sequence has played out; the pointer and the pictures move over the texts on purpose.
                world.Step(150);
                problems.AddRange(Look(world, index, "manual " + chapter, images: false));
                HeadlessInput.Tap(world, ManualScene.NextButtonName);
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_trophy_the_challenge_menu_and_the_consent_dialog_stay_in_their_boxes_in_every_language()
    {
        var problems = new List<string>();
        for (int index = 0; index < Languages.Count; index++)
        {
            using var world = StartTitle(index);
            world.Scenes.LoadSceneNow(SceneNames.Trophy);
            world.Step(2);
            problems.AddRange(Look(world, index, "trophies", images: false));
            // Each trophy's name and condition in the detail panel, as an earned one shows them.
            var trophies = world.FindObjectOfType<Controller_TY>()!;
            foreach (var datum in trophies.data)
            {
                trophies.Show_Detail(() => datum.Name, () => datum.Condition, datum.Stars, datum.Picture, Controller_TY.Seen);
                problems.AddRange(Look(world, index, "trophy " + datum.Name, images: false));
            }
            world.Scenes.LoadSceneNow(SceneNames.ChallengeMenu);
            world.Step(2);
            problems.AddRange(Look(world, index, "challenge menu", images: false));
            // The consent dialog, as the consent-change screen opens it in a region that asks for consent.
            world.Get<GlobeQuiz.Engine.Services.Ads.LocalServiceSettings>().ConsentRegion = true;
            world.Scenes.LoadSceneNow(SceneNames.GdprChange);
            world.StepSeconds(1);
            Assert.NotNull(world.Find(GlobeQuiz.Engine.Services.Consent.ConsentFormOverlay.ConsentButtonName));
            problems.AddRange(Look(world, index, "consent", images: false));
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private sealed class OneCard(AdCreative card) : IAdCreativeSource
    {
        public IReadOnlyList<AdCreative> Creatives { get; } = [card];
    }

    [Fact]
    public void Every_advertisement_card_stays_in_its_box_in_every_language_at_each_step_of_its_showing()
    {
        var problems = new List<string>();
        for (int index = 0; index < Languages.Count; index++)
        {
            using var world = StartTitle(index);
            var ads = (LocalAdService)world.Get<IAdService>();
            foreach (var card in new PromoCards().Creatives)
            {
                world.Set<IAdCreativeSource>(new OneCard(card));
                IInterstitialAd? interstitial = null;
                ads.LoadInterstitial("fit", new AdRequest(), (ad, _) => interstitial = ad);
                world.StepSeconds(ads.Settings.AdLoadDelay + 0.1);
                interstitial!.Show();
                world.Step(2);
                problems.AddRange(Look(world, index, "interstitial " + card.TitleKey, images: false));
                world.StepSeconds(ads.Settings.InterstitialCloseDelay + 0.1);
                problems.AddRange(Look(world, index, "interstitial closable " + card.TitleKey, images: false));
                Assert.True(ads.CloseShowing());
                world.Step(2);
            }
            IRewardedAd? rewarded = null;
            ads.LoadRewarded("fit", new AdRequest(), (ad, _) => rewarded = ad);
            world.StepSeconds(ads.Settings.AdLoadDelay + 0.1);
            rewarded!.Show(_ => { });
            world.Step(2);
            problems.AddRange(Look(world, index, "rewarded countdown", images: false));
            world.StepSeconds(ads.Settings.RewardedCountdown + 0.1);
            problems.AddRange(Look(world, index, "rewarded earned", images: false));
            Assert.True(ads.CloseShowing());
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Every round's scene and the panels it shows over the round (pause, results, continue, review...). Not at the
    /// smallest layout: there the renderer's smallest atlas size draws the list's names larger than they were laid out.
    /// </summary>
    public static TheoryData<string, int, int> Rounds => new()
    {
        { SceneNames.Play, 1, 1 }, { SceneNames.Play, 2, 0 }, { SceneNames.Play, 99, 0 }, { SceneNames.Timed, 0, 0 }, { SceneNames.Challenge, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Rounds))]
    public void Every_text_of_a_round_and_its_panels_stays_in_its_box_in_every_language(string scene, int mode, int area)
    {
        var problems = new List<string>();
        for (int index = 0; index < Languages.Count; index++)
        {
            using var world = StartTitle(index);
            Load_Save.Playing_GameMode = mode;
            Load_Save.Playing_Area = area;
            world.Scenes.LoadSceneNow(scene);
            world.Step(5);
            string view = scene + " " + mode;
            problems.AddRange(Look(world, index, view, images: false));
            // Each panel the round keeps hidden, shown alone: its own draw commands are what it adds to the frame.
            var hidden = world.Objects.Where(o => !o.ActiveSelf && (o.Parent?.ActiveInHierarchy ?? false)
                && o.GetComponentInChildren<UIText>(includeInactive: true) is not null).ToList();
            foreach (var panel in hidden)
                problems.AddRange(Shown(world, index, view + " " + panel.Name, () => panel.SetActive(true), () => panel.SetActive(false), Sizes));
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>The faults of what something adds to the frame when it is shown (a panel, an open list), on its own.</summary>
    private IEnumerable<string> Shown(World world, int index, string view, Action show, Action hide, (int Width, int Height)[] sizes)
    {
        foreach (var (w, h) in sizes)
        {
            var before = RenderSnapshot.Of(world, w, h).Ui.ToHashSet();
            show();
            var added = RenderSnapshot.Of(world, w, h).Ui.Where(c => !before.Contains(c)).ToList();
            hide();
            foreach (var fault in Faults(added, w, h, images: false))
                yield return $"{Languages.LocaleCodes[index]} {view} {w}x{h}: {fault}";
        }
    }

    private IEnumerable<string> Look(World world, int index, string view, bool images, (int Width, int Height)[]? sizes = null)
    {
        foreach (var (w, h) in sizes ?? Sizes)
            foreach (var fault in Faults(RenderSnapshot.Of(world, w, h).Ui, w, h, images))
                yield return $"{Languages.LocaleCodes[index]} {view} {w}x{h}: {fault}";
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
    private IEnumerable<string> Faults(IReadOnlyList<UiDrawCommand> frame, int width, int height, bool images)
    {
        int top = 0;
        for (int i = 0; i < frame.Count; i++)
            if (frame[i].Kind == UiDrawKind.Rect && frame[i].Rect.Width >= width && frame[i].Rect.Height >= height) top = i + 1;
        var layer = frame.Skip(top).ToList();
        var backgrounds = layer.Where(c => (c.Kind == UiDrawKind.Rect || images && c.Kind == UiDrawKind.Image) && c.Color.A > 0f).ToList();
        foreach (var block in layer.Where(c => c.Kind == UiDrawKind.Text && c.Wrap && !string.IsNullOrEmpty(c.Text) && c.Color.A > 0f))
        {
            var lines = _measure.Lines(block.Text!, block.LocaleCode, block.FontSize, block.Rect.Width);
            float tall = _measure.BlockHeight(lines.Count, block.LocaleCode, block.FontSize);
            if (lines.Max() > block.Rect.Width + Slack)
                yield return $"'{block.Text}' has a word wider than its box of {block.Rect.Width:0}";
            // The line box holds room above the capitals for accents and marks: a quarter em of it may stand out.
            if (tall > block.Rect.Height + block.FontSize / 4f)
                yield return $"'{block.Text}' takes {lines.Count} lines, {tall:0} high in a box of {block.Rect.Height:0}";
        }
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
            if (text.Clip is { } clip && (ink.X < clip.X - Slack || ink.Right > clip.Right + Slack))
                yield return $"'{text.Text}' is cut off by its mask at {clip.X:0}..{clip.Right:0}";
            foreach (var shape in backgrounds)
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
        // Lines broken in the text itself (a name laid out on two lines) are each as wide as they are.
        var (locale, size) = (text.LocaleCode, text.FontSize);
        float w = text.Text!.Split('\n').Max(line => _measure.Width(line, locale, size));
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
