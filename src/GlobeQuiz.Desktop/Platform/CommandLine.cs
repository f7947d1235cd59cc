namespace GlobeQuiz.Desktop.Platform;

/// <summary>The program's options.</summary>
public sealed record CommandLine(bool Help, string? DataDir, string? ScriptPath)
{
    public const string Usage = """
        Usage: GlobeQuiz [options]

        Options:
          --help            show this help and exit
          --data-dir DIR    keep the save file in DIR instead of $XDG_DATA_HOME/globequiz
          --script FILE     play FILE on the fixed clock and exit (one command a line:
                            wait FRAMES, tap X Y, drag X1 Y1 X2 Y2 FRAMES, wheel NOTCHES,
                            key NAME, screenshot PATH, quit; '#' starts a comment)

        Exit codes: 0 done, 1 bad option, script or start-up failure, 2 no display,
        3 another copy of the game is running.
        """;

    /// <summary>Parses the arguments; throws <see cref="ArgumentException"/> with a one-line message on a bad one.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        bool help = false;
        string? dataDir = null, script = null;
        for (int i = 0; i < args.Count; i++)
        {
            string Value() => i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)
                ? args[++i]
                : throw new ArgumentException($"{args[i]} needs a value.");
            switch (args[i])
            {
                case "--help" or "-h":
                    help = true;
                    break;
                case "--data-dir":
                    dataDir = Value();
                    break;
                case "--script":
                    script = Value();
                    break;
                default:
                    throw new ArgumentException($"Unknown option '{args[i]}' (try --help).");
            }
        }
        return new CommandLine(help, dataDir, script);
    }
}
