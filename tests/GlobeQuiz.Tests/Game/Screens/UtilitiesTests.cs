/*
 * Checks small screen helpers one at a time, each in its own headless world or globe rig. A test
 * builds a scene holding just the component, moves time on with Step or StepSeconds, and reads the
 * visible result: image paths, anchors, canvas state, material or active scene. Start-up and
 * timing happen only while the world is stepped, so the order of stepping and asserting is part of
 * each check.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Gestures;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Engine.UI.Loading;
using GlobeQuiz.Game.Screens.Utilities;
using GlobeQuiz.Tests.Engine.Physics;
using GlobeQuiz.Tests.Game.State;
using GlobeQuiz.Tests.Support;
using GlobeQuiz.Game.Screens.Unplaced;

namespace GlobeQuiz.Tests.Game.Screens;

public class UtilitiesTests
{
    /// <summary>
    /// With 40 images each one gets a flag. With 250 the 196 flags run out, and the last 54 images
    /// keep the picture they had.
    /// </summary>
    [Theory]
    [InlineData(40, 40)]
    [InlineData(250, 196)]
    public void Flag_Mosaic_gives_different_flags_to_as_many_images_as_it_has_flags(int images, int filled)
    {
        using var world = TestWorld.Create();
        world.LoadScene("Mosaic", _ =>
        {
            var root = new GameObject("Mosaic");
            var mosaic = root.AddComponent<Flag_Mosaic>();
            // Each flag path is unique, so the Distinct count below proves that no flag was handed
            // out twice.
            for (int i = 0; i < Flag_Mosaic.FlagCount; i++) mosaic.Flag_tx[i] = "flags/" + i + ".png";
            for (int i = 0; i < images; i++) UiFactory.Image(root, "Flag" + i, "kept.png");
        });
        world.Step();
        var paths = world.FindObjectOfType<Flag_Mosaic>()!._ImageBox.Select(i => i.ImagePath).ToList();
        Assert.Equal(images, paths.Count);
        Assert.Equal(filled, paths.Count(p => p != "kept.png"));
        Assert.Equal(filled, paths.Where(p => p != "kept.png").Distinct().Count());
    }

    [Fact]
    public void SafeArea_refits_once_per_orientation_and_skips_a_minimised_window()
    {
        using var world = TestWorld.Create();
        // Starts at 0 by 0, as a minimised window reports. Fitting by dividing by that size would
        // give NaN anchors, so no fit may happen yet.
        var device = new FakeDevice(SystemLanguage.English) { ScreenWidth = 0, ScreenHeight = 0 };
        world.Device = device;
        world.LoadScene("Safe", _ => UiFactory.Canvas().GameObject.AddComponent<SafeArea>());
        var safe = world.FindObjectOfType<SafeArea>()!;
        world.Step(3);
        Assert.Equal(0, safe.FitCount);
        Assert.False(float.IsNaN(safe.GameObject.Rect().AnchorMax.X));
        (device.ScreenWidth, device.ScreenHeight) = (1080, 1920);
        world.Step(3);
        (device.ScreenWidth, device.ScreenHeight) = (1920, 1080);
        world.Step(3);
        // Six steps at two sizes make two fits: one for portrait, one for landscape, and none for
        // the repeated frames in between.
        Assert.Equal(2, safe.FitCount);
        // The fake device's safe area is the whole screen, so the fitted anchor reaches the full
        // corner (1, 1).
        Assert.Equal(System.Numerics.Vector2.One, safe.GameObject.Rect().AnchorMax);
    }

    /// <summary>
    /// Position 1 is the top of the list and 0 the bottom, so the first of ten options gives 1 and
    /// the last gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(9, 0f)]
    public void The_opened_dropdown_list_scrolls_to_the_chosen_option(int value, float position)
    {
        using var world = TestWorld.Create();
        UIDropdown? dropdown = null;
        world.LoadScene("Drop", _ =>
        {
            dropdown = UiFactory.Dropdown(UiFactory.Canvas().GameObject, "DD",
                Enumerable.Range(0, 10).Select(i => new UIDropdownOption(i.ToString())), value);
            // Room for five of the ten options, so the list has something to scroll. With all ten
            // in view the position would prove nothing.
            dropdown.MaxListHeight = 5 * dropdown.ItemHeight;
            dropdown.GameObject.AddComponent<Dropdown_Scroll_To_Selected>();
        });
        dropdown!.Show();
        Assert.Equal(position, dropdown.ListNormalizedPosition, 3);
        Assert.Equal(1f, Dropdown_Scroll_To_Selected.Position(300f, 640f, 64f, 3));
    }

    [Fact]
    public void Canvas_Delay_Show_keeps_its_canvas_off_for_half_a_second()
    {
        using var world = TestWorld.Create();
        world.LoadScene("Delay", _ => UiFactory.Canvas().GameObject.AddComponent<Canvas_Delay_Show>());
        var canvas = world.FindObjectOfType<Canvas>()!;
        // Two steps are far short of half a second, so the canvas must still be off. The 0.55
        // seconds that follow carry it past the limit.
        world.Step(2);
        Assert.False(canvas.Enabled);
        world.StepSeconds(0.55);
        Assert.True(canvas.Enabled);
    }

    [Fact]
    public void Over_Color_tints_the_object_under_the_pointer_and_gives_back_the_shared_material()
    {
        using var rig = GlobeRig.Create();
        rig.AddSea();
        var front = rig.AddMesh("Front", TestMeshes.Patch(-5f, 5f, 35f, 45f));
        // Held in a local so that the checks below can tell by reference whether the renderer
        // draws this very material or a tinted one.
        var shared = new Material("Land", ColorF.White);
        front.GameObject.AddComponent<MeshRenderer>().SharedMaterial = shared;
        front.GameObject.AddComponent<PointerOverGesture>();
        front.GameObject.AddComponent<Over_Color>();
        var renderer = front.GameObject.GetComponent<MeshRenderer>()!;
        // The pointer is only looked at during a step, so each move is followed by one.
        void Move(float x, float y)
        {
            (rig.Input.PointerX, rig.Input.PointerY) = (x, y);
            rig.World.Step();
        }
        Move(640f, 360f);
        Assert.Equal(new ColorF(1f, 0f, 0f), renderer.DrawnMaterial!.Color);
        Move(10f, 10f);
        Assert.Same(shared, renderer.DrawnMaterial);
        // Once disabled, the component must leave the material alone even with the pointer back
        // over the object.
        front.GameObject.GetComponent<Over_Color>()!.Enabled = false;
        Move(640f, 360f);
        Assert.Same(shared, renderer.DrawnMaterial);
    }

    [Fact]
    public void The_loading_screen_covers_the_change_and_goes_after_the_new_scene_s_first_frame()
    {
        using var world = TestWorld.Create();
        int firstFrames = 0;
        // The scene counts its own updates, which shows that it really ran and was not merely made
        // active.
        world.Scenes.Register("Next", _ => new GameObject("Next").AddComponent(new FrameCounter(() => firstFrames++)));
        world.LoadScene("Old", _ => { });
        var screen = LoadingScreen.Load(world, "Next", "a tip");
        // A second request while a loading screen is up returns the same screen and is otherwise
        // ignored: the scene reached is still "Next".
        Assert.Same(screen, LoadingScreen.Load(world, "Other"));
        Assert.Equal("a tip", screen.TipText!.Text);
        var phases = new List<LoadingPhase>();
        for (int i = 0; i < 60 && LoadingScreen.Active(world) is not null; i++)
        {
            world.Step();
            // The phase is noted after each step, and Distinct later folds the repeats into one
            // entry per phase. The screen object is still read once it has left the world.
            phases.Add(screen.Phase);
            if (screen.Phase == LoadingPhase.FadeIn) Assert.Equal(0f, screen.Progress);
        }
        Assert.Equal("Next", world.Scenes.ActiveScene!.Name);
        Assert.Equal(1f, screen.Progress);
        Assert.Equal([LoadingPhase.FadeIn, LoadingPhase.Building, LoadingPhase.FirstFrame, LoadingPhase.FadeOut], phases.Distinct());
        Assert.True(firstFrames > 0);
        Assert.Null(LoadingScreen.Active(world));
    }

    [Fact]
    public void The_flip_book_shows_pictures_1_to_16_one_a_frame_then_keeps_the_last()
    {
        var root = Directory.CreateTempSubdirectory("globequiz-anim-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "ui", "anim"));
            // Empty files are enough, because the test compares image paths and not pixels. The
            // names use two digits, from frame_01 to frame_16.
            for (int n = 1; n <= 16; n++) File.WriteAllBytes(Path.Combine(root, "ui", "anim", $"frame_{n:00}.png"), []);
            using var world = TestWorld.Create(root);
            UIImage? image = null;
            world.LoadScene("Anim", _ =>
            {
                image = UiFactory.Image(UiFactory.Canvas().GameObject, "Pic", null);
                image.GameObject.AddComponent<Sprite_Frame_Anim>().image = image;
            });
            // The first step must already show picture 1, so step n and picture n stay equal up to
            // 16.
            for (int n = 1; n <= 16; n++)
            {
                world.Step();
                Assert.Equal($"ui/anim/frame_{n:00}.png", image!.ImagePath);
            }
            world.Step(5);
            Assert.Equal("ui/anim/frame_16.png", image!.ImagePath);
        }
        finally
        {
            // The world is declared inside the try block, so it is disposed before its asset
            // folder is deleted, even when an assertion fails.
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void A_scene_with_the_return_timer_goes_to_the_title_after_a_second()
    {
        using var world = TestWorld.Create();
        world.Scenes.Register(GlobeQuiz.Game.State.SceneNames.Title, _ => { });
        world.LoadScene("Away", _ => new GameObject("Timer").AddComponent<Title_Return_Timer>());
        // 0.9 seconds is just short of the wait and 1.1 just past it, which pins the change of
        // scene to about one second.
        world.StepSeconds(0.9);
        Assert.Equal("Away", world.Scenes.ActiveScene!.Name);
        world.StepSeconds(0.2);
        Assert.Equal(GlobeQuiz.Game.State.SceneNames.Title, world.Scenes.ActiveScene!.Name);
    }

    /// <summary>
    /// Calls back on each update. A ready-made instance is added to the object, because the
    /// callback has to be passed to its constructor.
    /// </summary>
    private sealed class FrameCounter(Action onFrame) : Component
    {
        public FrameCounter() : this(() => { }) { }

        protected internal override void Update() => onFrame();
    }
}
