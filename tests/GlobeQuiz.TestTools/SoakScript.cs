namespace GlobeQuiz.TestTools;

/// <summary>
/// A game script of random input over a 1280x720 window: taps, drags, wheel turns and keys, with short waits, from
/// a seed so a run can be repeated. Random here is the script's own: the game never sees it.
/// </summary>
public static class SoakScript
{
    private static readonly string[] Keys = ["Escape", "Enter", "Space", "A", "5", "Tab", "Up", "Down", "F11"];

    public const int SettleFrames = 600;

    public static void Write(TextWriter output, int inputs, int seed)
    {
        var random = new Random(seed);
        int X() => random.Next(0, 1280);
        int Y() => random.Next(0, 720);
        var line = FormattableString.Invariant;
        for (int i = 0; i < inputs; i++)
        {
            int kind = random.Next(100);
            output.WriteLine(kind switch
            {
                < 55 => line($"tap {X()} {Y()}"),
                < 80 => line($"drag {X()} {Y()} {X()} {Y()} {random.Next(2, 9)}"),
                < 90 => line($"wheel {(random.Next(2) == 0 ? -1 : 1) * random.Next(1, 4)}"),
                // Fullscreen toggles are rare: each one resizes the window.
                _ => "key " + Keys[random.Next(random.Next(50) == 0 ? Keys.Length : Keys.Length - 1)],
            });
            if (random.Next(3) == 0) output.WriteLine(line($"wait {random.Next(1, 6)}"));
        }
        // Ten seconds with no input before the end: the last memory line is read once the caches and heaps have let go
        // of what the last screens left, as a round's own figure is read a while into the round.
        output.WriteLine(FormattableString.Invariant($"wait {SettleFrames}"));
        output.WriteLine("quit");
    }
}
