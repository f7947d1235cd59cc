using System.Diagnostics;
using System.Runtime.InteropServices;
using GlobeQuiz.Desktop.Audio;
using GlobeQuiz.Desktop.Platform;
using GlobeQuiz.Desktop.Rendering;
using GlobeQuiz.Desktop.Rendering.Globe;
using GlobeQuiz.Desktop.Rendering.Labels;
using GlobeQuiz.Desktop.Scripting;
using GlobeQuiz.Desktop.Services;
using GlobeQuiz.Engine.Audio;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Physics;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Engine.UI;
using Raylib_cs;

namespace GlobeQuiz.Desktop;

/// <summary>
/// The desktop window: steps the world on the fixed clock, feeds it the mouse and keyboard (or a script), and draws
/// each frame. Esc is the game's key, never a way out; F11 and Alt+Enter toggle borderless fullscreen.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    // Without a window manager a minimum size is not enforced: the layout never goes below this.
    public const int MinLayoutWidth = 640;
    public const int MinLayoutHeight = 360;

    private readonly World _world;
    private readonly InputFrame _input;
    private readonly Renderer _renderer;
    private readonly FontLibrary _fonts;
    private readonly TextureCache _textures;
    private readonly TextRenderer _text;
    private readonly GlobePass? _globe;
    private readonly StartupReport _report = new();
    private readonly List<PosixSignalRegistration> _signals = new();
    private volatile bool _quitRequested;
    private bool _audio;
    private IAudioBackend? _sound;

    private GameWindow(World world, InputFrame input, Renderer renderer, FontLibrary fonts, TextureCache textures, TextRenderer text)
    {
        _world = world;
        _input = input;
        _renderer = renderer;
        _fonts = fonts;
        _textures = textures;
        _text = text;
        _globe = renderer.Passes.OfType<GlobePass>().FirstOrDefault();
    }

    // The window library keeps the folder it starts in for its own F12 screenshot and Ctrl+F12 recording: that is
    // the save folder, where every file the game writes goes. The process's working folder is as it was. Returns the
    // folder the library keeps.
    private static string InitWindowIn(string? folder)
    {
        var working = Directory.GetCurrentDirectory();
        var kept = working;
        try
        {
            if (folder is not null)
            {
                Directory.SetCurrentDirectory(folder);
                kept = folder;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
        try
        {
            Raylib.InitWindow(DefaultWidth, DefaultHeight, "GlobeQuiz");
        }
        finally
        {
            Directory.SetCurrentDirectory(working);
        }
        return kept;
    }

    /// <summary>Opens the window, or returns null when none could be made; the caller has checked that a display is there.</summary>
    public static GameWindow? Open(World world, bool scripted)
    {
        // A scripted run goes as fast as it can: its clock is the step count, not the wall.
        Raylib.SetConfigFlags(scripted ? ConfigFlags.ResizableWindow : ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var captureFolder = InitWindowIn(world.TryGet<ISaveStore>() is FileSaveStore store ? store.Folder : null);
        if (!Raylib.IsWindowReady())
        {
            Raylib.CloseWindow();
            return null;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        SetIcon(world);
        Raylib.SetWindowMinSize(MinLayoutWidth, MinLayoutHeight);
        Raylib.SetTargetFPS(scripted ? 0 : 60);

        var fonts = new FontLibrary(world.Resources, world.Log);
        var textures = new TextureCache(world.Resources, world.Log);
        var text = new TextRenderer(fonts, world.Log);
        var below = new UiPass(fonts, textures, text, UiLayer.BelowScene);
        var above = new UiPass(fonts, textures, text, UiLayer.AboveScene);
        var particles = new ParticlePainter();
        var globe = new GlobePass(new DecalPainter(new LabelAtlasCache(world.TryGet<ITextAtlasSource>(), text, world.Log), textures), particles) { Backdrop = below };
        var passes = new IRenderPass[] { globe, above, new ScreenParticlePass(particles) };
        world.Set<IPageOpener>(new ProcessPageOpener(world.Log));
        var window = new GameWindow(world, world.Get<InputFrame>(), new Renderer(passes), fonts, textures, text)
        {
            _captures = new CaptureNames(captureFolder, world.Log),
        };
        // Pictures of earlier runs under the library's numbered names would be written over by this run's.
        window._captures.Rename();
        window.StartAudio();
        window.CatchSignals();
        return window;
    }

    public const string IconPath = "icon/globequiz.png";

    private static void SetIcon(World world)
    {
        var full = world.Resources.Resolve(IconPath);
        if (full is null || !File.Exists(full) || !AssetManifest.Of(world.Resources).AcceptFile(world.Resources, IconPath, world.Log)) return;
        var image = Raylib.LoadImage(full);
        if (Raylib.IsImageValid(image)) Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    private void StartAudio()
    {
        AlsaQuiet.Install();
        // The sound library's own account of a missing device would come before the game's one line.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        _audio = Raylib.IsAudioDeviceReady();
        if (!_audio) _world.Log.Warning("No sound device: the game runs silently.");
        AudioClipLoader.Register(_world.Resources);
        var sound = RaylibAudioBackend.For(_audio, _world.Resources, _world.Log);
        _world.Set<IAudioBackend>(sound);
        _sound = sound;
    }

    private void CatchSignals()
    {
        // Ctrl+C or a polite kill closes the window the normal way, so the save folder is released.
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            try
            {
                _signals.Add(PosixSignalRegistration.Create(signal, ctx =>
                {
                    ctx.Cancel = true;
                    _quitRequested = true;
                }));
            }
            catch (PlatformNotSupportedException)
            {
            }
        }
    }

    private static (int Width, int Height) LayoutSize() =>
        (Math.Max(MinLayoutWidth, Raylib.GetScreenWidth()), Math.Max(MinLayoutHeight, Raylib.GetScreenHeight()));

    /// <summary>Runs until the window is closed; returns the exit code.</summary>
    public int RunInteractive()
    {
        var clock = new FixedStepClock();
        var input = new DesktopInput();
        var watch = Stopwatch.StartNew();
        var last = watch.Elapsed.TotalSeconds;
        while (!Raylib.WindowShouldClose() && !_quitRequested)
        {
            var now = watch.Elapsed.TotalSeconds;
            int steps = clock.StepsFor(now - last);
            last = now;
            input.Poll();
            if (input.TakeAltEnter()) Raylib.ToggleBorderlessWindowed();
            var (width, height) = LayoutSize();
            for (int i = 0; i < steps; i++)
            {
                input.Apply(_input, width, height);
                StepWorld();
            }
            (_sound as RaylibAudioBackend)?.Update();
            Raylib.BeginDrawing();
            Draw(width, height);
            Raylib.EndDrawing();
            // The library polls the keys in the frame's end and takes its F12 picture there.
            _captures?.AfterFrame(Raylib.IsKeyPressed(KeyboardKey.F12));
            _report.FrameDrawn();
        }
        return 0;
    }

    /// <summary>Plays a checked script, one step per drawn frame; returns the exit code.</summary>
    public int RunScript(ScriptPlayer script)
    {
        while (!Raylib.WindowShouldClose() && !_quitRequested)
        {
            if (script.Next() is not { } step)
            {
                // Also after a last wait, so a run that settles before its end reports the settled memory.
                ReportMemory(script.Inputs);
                return 0;
            }
            var (width, height) = LayoutSize();
            _input.ScreenWidth = width;
            _input.ScreenHeight = height;
            _input.PointerX = step.PointerX;
            _input.PointerY = step.PointerY;
            _input.PointerDown = step.PointerDown;
            _input.Wheel = step.Wheel;
            if (step.Key is { } key) _input.KeysPressed.Add(key);
            _input.HasFocus = true;
            StepWorld();
            (_sound as RaylibAudioBackend)?.Update();

            Raylib.BeginDrawing();
            Draw(width, height);
            bool saved = step.ScreenshotPath is not { } path || Screenshot.Save(path, _world.Log);
            Raylib.EndDrawing();
            _report.FrameDrawn();
            if (!saved) return 1;
            if (script.Inputs % MemoryReportEvery == 0 && script.Inputs != _memoryReportedAt) ReportMemory(script.Inputs);
        }
        return 0;
    }

    private const int MemoryReportEvery = 1000;
    private const string FlagPathPrefix = "flags/";
    private int _memoryReportedAt;

    private void ReportMemory(int inputs)
    {
        _memoryReportedAt = inputs;
        if (!_report.Enabled) return;
        var (fontAtlases, fontPixels) = _fonts.Footprint();
        var held = new MemoryReport.GpuHeld(_textures.HeldCount, _globe?.MeshesHeld ?? 0, _globe?.Batches.Batches.Count ?? 0,
            _globe?.LabelAtlasesHeld ?? 0, fontAtlases, fontPixels, _globe?.StillFramesReused ?? 0);
        Console.Out.WriteLine(MemoryReport.Line(inputs, _world.Scenes.ActiveScene?.Name ?? "-", held));
        var (textureBytes, flagBytes) = _textures.Bytes(FlagPathPrefix);
        long kept = (_globe?.StillBytes ?? 0) + _renderer.Passes.OfType<UiPass>().Sum(p => p.KeptBytes) + (_globe?.Backdrop?.KeptBytes ?? 0);
        MemoryReport.WriteHeld(Console.Out, new MemoryReport.HeldBytes(_globe?.MergedBytes ?? 0, textureBytes - flagBytes, flagBytes,
            _globe?.LabelAtlasBytes ?? 0, fontPixels * 2, kept));
    }

    public Renderer Renderer => _renderer;

    private CaptureNames? _captures;

    /// <summary>One step with the input as it stands, then one drawn frame: the loop the bench times.</summary>
    public void StepAndDraw()
    {
        var (width, height) = LayoutSize();
        _input.ScreenWidth = width;
        _input.ScreenHeight = height;
        StepWorld();
        (_sound as RaylibAudioBackend)?.Update();
        Raylib.BeginDrawing();
        Draw(width, height);
        Raylib.EndDrawing();
    }

    private void Draw(int width, int height)
    {
        // Before the frame, so no atlas is let go while a text of this frame uses it.
        var localization = _world.TryGet<ILocalization>();
        _fonts.BeginFrame(localization?.SelectedLocale?.Code);
        _textures.BeginFrame();
        _renderer.Draw(_world, width, height);
        if (_world.TryGet<NoticeBoard>()?.Text(localization, _world.Time.UnscaledTime) is { } notice)
            DrawNotice(notice, localization?.SelectedLocale?.Code, width, height);
        _trims.Released(_fonts.Released + _textures.Released + (_globe?.MeshesReleased ?? 0));
        _trims.ManagedReleased(_globe?.Batches.Prebuilt?.LetGoCount ?? 0);
    }

    // Over everything, near the bottom: the title's controls sit above it and its corner menus stay free.
    private void DrawNotice(string notice, string? locale, int width, int height)
    {
        float scale = MathF.Min(width / (float)DefaultWidth, height / (float)DefaultHeight);
        float w = MathF.Min(width - 40f, 1040f * scale), h = 90f * scale;
        var box = new UiRect((width - w) / 2f, height - h - 16f * scale, w, h);
        Raylib.DrawRectangleRounded(new Rectangle(box.X, box.Y, box.Width, box.Height), 0.25f, 8, new Color(20, 24, 40, 235));
        var inner = new UiRect(box.X + 24f * scale, box.Y, box.Width - 48f * scale, box.Height);
        _text.Draw(new UiDrawCommand(UiDrawKind.Text, inner, new ColorF(1f, 1f, 1f), notice, 24f * scale, TextAlign.Center, locale, Wrap: true));
    }

    private void StepWorld()
    {
        if (_input.KeysPressed.Contains("F11")) Raylib.ToggleBorderlessWindowed();
        var before = _world.Scenes.ActiveScene;
        _world.Step();
        _input.ClearStep();
        if (!ReferenceEquals(before, _world.Scenes.ActiveScene))
        {
            _trims.SceneChanged();
            _fileCollidersIn = TrimSchedule.FramesAfterSceneChange - 1;
        }
        // After the scene's first frame and before the trim that follows a scene change, which takes the filing's
        // scratch with it: the player's first tap then waits for nothing.
        else if (_fileCollidersIn > 0 && --_fileCollidersIn == 0) PhysicsScene.Of(_world).Prepare();
        _trims.Step();
    }

    private readonly TrimSchedule _trims = new();
    private int _fileCollidersIn;

    public void Dispose()
    {
        _report.RunEnded();
        foreach (var s in _signals) s.Dispose();
        _renderer.Dispose();
        (_sound as IDisposable)?.Dispose();
        if (_audio) Raylib.CloseAudioDevice();
        Raylib.CloseWindow();
    }
}
