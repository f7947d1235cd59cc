/*
 * Starts the desktop game and turns the outcome into the process exit code. Run works through
 * checks that get dearer as they go: arguments, script, display, assets, then the save folder, and
 * it returns at the first that fails with a message on standard error. Only then does it open the
 * window, start the game and hand control to an interactive or a scripted loop, whose result
 * becomes the exit code.
 */
using GlobeQuiz.Desktop;
using GlobeQuiz.Desktop.Platform;
using GlobeQuiz.Desktop.Scripting;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Engine.Services.Ads;
using GlobeQuiz.Game;
using GlobeQuiz.Game.Scenes;

return Run(args);

static int Run(string[] args)
{
    Heaps.Configure();
    CommandLine options;
    try
    {
        options = CommandLine.Parse(args);
    }
    catch (ArgumentException ex)
    {
        Console.Error.WriteLine($"GlobeQuiz: {ex.Message}");
        return ExitCodes.Failure;
    }
    if (options.Help)
    {
        Console.Out.WriteLine(CommandLine.Usage);
        return ExitCodes.Ok;
    }

    // The script is checked whole before a window opens.
    ScriptPlayer? script = null;
    // Without a script path this stays null, which later selects the interactive loop.
    if (options.ScriptPath is { } scriptPath)
    {
        try
        {
            script = new ScriptPlayer(ScriptParser.ParseFile(scriptPath));
        }
        catch (ScriptException ex)
        {
            Console.Error.WriteLine($"GlobeQuiz: {ex.Message}");
            return ExitCodes.Failure;
        }
    }

    // Comes after the help and script checks, so both give their answer on a machine with no
    // display.
    if (DisplayCheck.Problem() is { } problem)
    {
        Console.Error.WriteLine($"GlobeQuiz needs a display to open its window and none is reachable ({problem}).");
        return ExitCodes.NoDisplay;
    }

    var assetRoot = GameSetup.FindAssetRoot(AppContext.BaseDirectory);
    if (assetRoot is null)
    {
        Console.Error.WriteLine($"GlobeQuiz: the assets folder was not found above {AppContext.BaseDirectory} (set GLOBEQUIZ_ASSETS).");
        return ExitCodes.Failure;
    }

    FileSizeSignal.Ignore();
    // A fixed seed makes two scripted runs deal the same game, so their screenshots can be compared.
    int? seed = int.TryParse(Environment.GetEnvironmentVariable("GLOBEQUIZ_SEED"), out int s) ? s : null;
    // Declared before the window, so on the way out the window is disposed first and the world
    // last. A seed that is unset or not a whole number arrives as null.
    using var world = new World(assetRoot, new Logger(), new SystemRandomSource(seed));
    try
    {
        GameSetup.Install(world, options.DataDir);
        var services = world.Get<LocalServiceSettings>();
        // OR-ed in, so an option can switch a setting on, while leaving it out keeps a value that
        // was already true.
        services.ConsentRegion |= options.ConsentRegion;
        services.Offline |= options.Offline;
    }
    catch (SaveFolderUnusableException ex)
    {
        Console.Error.WriteLine($"GlobeQuiz: {ex.Message}");
        return ExitCodes.Failure;
    }
    catch (SaveFolderLockedException ex)
    {
        Console.Error.WriteLine($"GlobeQuiz is already running: its save folder {ex.Folder} is in use by another copy.");
        return ExitCodes.AlreadyRunning;
    }
    catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"GlobeQuiz cannot use its save folder: {ex.Message}");
        return ExitCodes.Failure;
    }

    using var window = GameWindow.Open(world, scripted: script is not null);
    if (window is null)
    {
        Console.Error.WriteLine("GlobeQuiz could not open its window: the display gives no OpenGL 3.3.");
        return ExitCodes.Failure;
    }
    try
    {
        GameSetup.Start(world);
        // A requested mode is entered on top of the started game, before the loop runs its first
        // frame.
        if (options.PlayMode is { } mode) PlayEntry.Start(world, mode, options.PlayArea);
        return script is null ? window.RunInteractive() : window.RunScript(script);
    }
    catch (Exception ex)
    {
        // The world is disposed on the way out either way, so the save folder is released.
        world.Log.Error($"GlobeQuiz stopped on an unexpected fault: {ex}");
        return ExitCodes.Failure;
    }
}
