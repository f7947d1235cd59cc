using System.Globalization;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Services;

namespace GlobeQuiz.Engine.Testing;

/// <summary>
/// Reads a run script, one command a line: wait FRAMES, tap X Y, drag X1 Y1 X2 Y2 FRAMES, wheel NOTCHES, key NAME,
/// screenshot PATH, quit. Blank lines and lines starting with '#' are skipped. The whole script is checked before
/// anything runs, so a typo on the last line cannot waste a run. Key names are checked by the caller's lookup, which
/// gives the name as the input reports it (null for an unknown key); without one any name is taken.
/// </summary>
public static class ScriptReader
{
    private const int MaxFrames = 1_000_000;

    // A long soak is a few megabytes of commands.
    private const long MaxScriptBytes = 64 << 20;

    public static IReadOnlyList<ScriptCommand> ParseFile(string path, Func<string, string?>? keyLookup = null)
    {
        string[] lines;
        try
        {
            lines = SafeFiles.ReadRegularText(path, MaxScriptBytes).Split('\n');
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ScriptException($"{path}: cannot read the script: {ex.Message}");
        }
        return Parse(lines, path, keyLookup);
    }

    public static IReadOnlyList<ScriptCommand> Parse(IReadOnlyList<string> lines, string source = "script", Func<string, string?>? keyLookup = null)
    {
        var commands = new List<ScriptCommand>();
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            commands.Add(ParseLine(line, i + 1, keyLookup ?? (k => k)) ??
                throw new ScriptException($"{source}:{i + 1}: cannot understand '{LogText.Quote(lines[i].Trim())}'"));
        }
        return commands;
    }

    private static ScriptCommand? ParseLine(string line, int number, Func<string, string?> keyLookup)
    {
        var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var args = parts.AsSpan(1);
        switch (parts[0].ToLowerInvariant())
        {
            case "wait" when args.Length == 1 && Frames(args[0], 0) is { } frames:
                return new ScriptCommand(ScriptCommandKind.Wait, number, Frames: frames);
            case "tap" when args.Length == 2 && Coord(args[0]) is { } x && Coord(args[1]) is { } y:
                return new ScriptCommand(ScriptCommandKind.Tap, number, x, y);
            case "drag" when args.Length == 5 && Coord(args[0]) is { } x1 && Coord(args[1]) is { } y1 &&
                             Coord(args[2]) is { } x2 && Coord(args[3]) is { } y2 && Frames(args[4], 1) is { } f:
                return new ScriptCommand(ScriptCommandKind.Drag, number, x1, y1, x2, y2, f);
            case "wheel" when args.Length == 1 && Number(args[0]) is { } notches && notches != 0:
                return new ScriptCommand(ScriptCommandKind.Wheel, number, Notches: notches);
            case "key" when args.Length == 1 && keyLookup(args[0]) is { } key:
                return new ScriptCommand(ScriptCommandKind.Key, number, Text: key);
            case "screenshot" when args.Length >= 1 && line.EndsWith(".png", StringComparison.OrdinalIgnoreCase):
                // The rest of the line is the path, so a path may hold spaces.
                return new ScriptCommand(ScriptCommandKind.Screenshot, number, Text: line[parts[0].Length..].Trim());
            case "quit" when args.Length == 0:
                return new ScriptCommand(ScriptCommandKind.Quit, number);
            default:
                return null;
        }
    }

    private static float? Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) ? v : null;

    private static float? Coord(string text) => Number(text) is { } v && v >= 0 ? v : null;

    private static int? Frames(string text, int min) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v >= min && v <= MaxFrames ? v : null;
}
