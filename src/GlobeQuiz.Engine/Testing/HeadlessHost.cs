using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Engine.Testing;

/// <summary>
/// A world without a window: the stepped clock, input by pointer, key and control name, and screenshots of the render
/// list as data. Components that fail fail the run; the log is kept for reading.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(string assetRoot, IRandomSource? random = null, ISaveStore? save = null, int width = 1280, int height = 720)
    {
        var log = new Logger { Capture = true, Output = null };
        World = new World(assetRoot, log, random ?? new SystemRandomSource(1234)) { ThrowComponentErrors = true };
        World.Save = save ?? new MemorySaveStore();
        World.Set(new InputFrame { ScreenWidth = width, ScreenHeight = height });
        UiInputSystem.Ensure(World);
    }

    public World World { get; }

    public InputFrame Input => World.Get<InputFrame>();

    /// <summary>The messages of warning level and above.</summary>
    public IEnumerable<string> Warnings => World.Log.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message);

    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            World.Step();
            Input.ClearStep();
        }
    }

    public void StepSeconds(double seconds) => World.StepSeconds(seconds);

    /// <summary>Press and release at a screen point, one step each.</summary>
    public void Tap(float x, float y) => HeadlessInput.TapAt(World, x, y);

    /// <summary>A drag from one point to another over some steps, then the release.</summary>
    public void Drag(float x1, float y1, float x2, float y2, int steps = 10)
    {
        Play(new ScriptPlayer([new ScriptCommand(ScriptCommandKind.Drag, 0, x1, y1, x2, y2, Math.Max(1, steps))]));
    }

    public void Wheel(float notches)
    {
        Input.Wheel = notches;
        Step();
    }

    /// <summary>A key pressed for one step, as the desktop reports it.</summary>
    public void Key(string name)
    {
        Input.KeysPressed.Add(name);
        Step();
    }

    /// <summary>Clicks a usable control by its object name; false when there is none.</summary>
    public bool Button(string name) => HeadlessInput.Click(World, name);

    /// <summary>Taps the middle of an object on a canvas through the pointer routing; false when there is none.</summary>
    public bool TapObject(string name) => HeadlessInput.Tap(World, name);

    public RenderSnapshot Screenshot() => RenderSnapshot.Of(World, Input.ScreenWidth, Input.ScreenHeight);

    /// <summary>
    /// Plays a script step by step, as the window would; a screenshot line hands the render list of that frame to
    /// <paramref name="screenshot"/> (with the path the line names). Returns the number of steps run.
    /// </summary>
    public int Play(ScriptPlayer script, Action<string, RenderSnapshot>? screenshot = null)
    {
        int steps = 0;
        while (script.Next() is { } step)
        {
            Input.PointerX = step.PointerX;
            Input.PointerY = step.PointerY;
            Input.PointerDown = step.PointerDown;
            Input.Wheel = step.Wheel;
            if (step.Key is { } key) Input.KeysPressed.Add(key);
            Step();
            steps++;
            if (step.ScreenshotPath is { } path) screenshot?.Invoke(path, Screenshot());
        }
        return steps;
    }

    public void Dispose() => World.Dispose();
}
