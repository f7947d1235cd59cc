/*
 * Turns the argument list into an immutable record of options in one pass from left to right.
 * Parse keeps an index into the arguments, and whatever reads an option's value moves that index
 * on, so the loop itself next meets the following option. A bad argument ends the parse with an
 * ArgumentException and no record is returned. Asking for help does not stop the pass, so a bad
 * option after --help still throws.
 */
using System.Globalization;

namespace GlobeQuiz.Desktop.Platform;

/// <summary>The program's options.</summary>
public sealed record CommandLine(bool Help, string? DataDir, string? ScriptPath, int? PlayMode = null, int PlayArea = 0,
    bool ConsentRegion = false, bool Offline = false)
{
    /// <summary>The modes <c>--play</c> opens: 1 World Tour, 2 Random, 99 study.</summary>
    public static readonly int[] PlayModes = [1, 2, 99];

    public const int MaxPlayArea = 4;

    /// <summary>
    /// Constant text that restates the modes, the areas and the exit codes by hand: change it
    /// together with PlayModes, MaxPlayArea and ExitCodes. The closing quotes set the margin that
    /// is stripped from each line.
    /// </summary>
    public const string Usage = """
        Usage: GlobeQuiz [options]

        Options:
          --help            show this help and exit
          --data-dir DIR    keep the save file in DIR instead of $XDG_DATA_HOME/globequiz
          --script FILE     play FILE on the fixed clock and exit (one command a line:
                            wait FRAMES, tap X Y, drag X1 Y1 X2 Y2 FRAMES, wheel NOTCHES,
                            key NAME, screenshot PATH, quit; '#' starts a comment)
          --play MODE [AREA]
                            open the globe straight away: MODE 1 World Tour, 2 Random,
                            99 study; AREA 0 the whole world (the default), 1 Europe,
                            2 America, 3 Africa, 4 Asia and Oceania
          --consent-region  act as in a region where advertisements need consent
          --offline         play without a network: every advertisement load fails

        Exit codes: 0 done, 1 bad option, script or start-up failure, 2 no display,
        3 another copy of the game is running.
        """;

    /// <summary>Parses the arguments; throws <see cref="ArgumentException"/> with a one-line message on a bad one.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        bool help = false;
        string? dataDir = null, script = null;
        // Stays null without --play, which tells "not asked for" apart from any mode.
        int? playMode = null;
        int playArea = 0;
        bool consentRegion = false, offline = false;
        for (int i = 0; i < args.Count; i++)
        {
            // Takes the next argument and moves the index onto it. An argument starting with "--"
            // counts as the next option, so "--script --offline" throws; the index has not moved
            // by then, so the message names --script.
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
                    // An empty path would quietly mean the current folder.
                    if (dataDir.Trim().Length == 0) throw new ArgumentException("--data-dir needs a folder, not an empty name.");
                    break;
                case "--script":
                    script = Value();
                    break;
                case "--play":
                    var mode = Value();
                    // NumberStyles.None lets only digits through: "+1", "-1" and " 1" all fail.
                    if (!int.TryParse(mode, NumberStyles.None, CultureInfo.InvariantCulture, out int m) || !PlayModes.Contains(m))
                        throw new ArgumentException($"--play: '{mode}' is no mode (1 World Tour, 2 Random, 99 study).");
                    playMode = m;
                    // The area is optional: "--play 1 --offline" leaves it 0, while "--play 1 3"
                    // takes the 3.
                    if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        var area = args[++i];
                        // Only the upper bound needs a test, since a minus sign already fails to
                        // parse.
                        if (!int.TryParse(area, NumberStyles.None, CultureInfo.InvariantCulture, out playArea) || playArea > MaxPlayArea)
                            throw new ArgumentException($"--play: '{area}' is no area (0 to {MaxPlayArea}).");
                        // Random always plays the whole world.
                        if (m == 2 && playArea != 0)
                            throw new ArgumentException($"--play 2: Random always plays the whole world; '{area}' is no area for it.");
                    }
                    break;
                case "--consent-region":
                    consentRegion = true;
                    break;
                case "--offline":
                    offline = true;
                    break;
                // Stray words land here too, as does "--data-dir=DIR", because a value must be an
                // argument of its own.
                default:
                    throw new ArgumentException($"Unknown option '{args[i]}' (try --help).");
            }
        }
        return new CommandLine(help, dataDir, script, playMode, playArea, consentRegion, offline);
    }
}
