using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.State;

/// <summary>
/// Brings loaded values into the range their readers expect. A hand-edited or foreign save may hold anything an
/// integer can; one warning per key says what was changed.
/// </summary>
internal static class SavedRanges
{
    /// <summary>
    /// A stored counter grown by an amount, held at the largest integer rather than wrapping negative, which the next
    /// start would read as damage and reset.
    /// </summary>
    public static int Grown(int counter, int amount) => (int)Math.Clamp((long)counter + amount, int.MinValue, int.MaxValue);

    public static int Clamp(int value, int min, int max, string key)
    {
        if (value >= min && value <= max) return value;
        int kept = Math.Clamp(value, min, max);
        Warn(key, $"{value} is outside {min} to {max}", $"{kept} is used");
        return kept;
    }

    /// <summary>Every entry into the range, with one warning for the key however many entries were out.</summary>
    public static void Clamp(int[] values, int min, int max, string key)
    {
        int changed = 0, first = 0;
        for (int i = 0; i < values.Length; i++) Fix(ref values[i], min, max, ref changed, ref first);
        Report(changed, first, min, max, key);
    }

    public static void Clamp(int[,] values, int min, int max, string key)
    {
        int changed = 0, first = 0;
        for (int r = 0; r < values.GetLength(0); r++)
            for (int c = 0; c < values.GetLength(1); c++) Fix(ref values[r, c], min, max, ref changed, ref first);
        Report(changed, first, min, max, key);
    }

    /// <summary>A key whose stored value has another type: said once, and its default goes in its place.</summary>
    public static void WarnWrongType(string key, string expected) =>
        World.Current?.Log.Warning($"Saved value under '{key}' is not {expected}; its default is used and stored.");

    private static void Fix(ref int value, int min, int max, ref int changed, ref int first)
    {
        if (value >= min && value <= max) return;
        if (changed++ == 0) first = value;
        value = Math.Clamp(value, min, max);
    }

    private static void Report(int changed, int first, int min, int max, string key)
    {
        if (changed > 0)
            Warn(key, $"{changed} {(changed == 1 ? "entry is" : "entries are")} outside {min} to {max} (the first {first})", "clamped into it");
    }

    private static void Warn(string key, string what, string done) =>
        World.Current?.Log.Warning($"Saved value under '{key}': {what}; {done}.");
}
