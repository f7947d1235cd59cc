using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.State;

/// <summary>The saved table of cleared challenge rounds, [stage, round], 1 for cleared and 0 for not, as both holders load it.</summary>
public static class ChallengeClearTable
{
    public const int Size = 100;
    public const int FirstStage = 1;
    public const int LastStage = 9;

    /// <summary>
    /// The stored table brought to 100 x 100 (the overlap of another shape kept), every cell other than 0 and 1
    /// read as 0; all 0 when nothing is stored. The cleaned table is not stored here.
    /// </summary>
    public static int[,] Load()
    {
        var world = World.Current ?? throw new InvalidOperationException("No world is running.");
        if (!world.Save.TryGetIntArray2D(ChallengeSaveKeys.ClearTable, out var stored)) return new int[Size, Size];
        var table = SavedShapes.Fit(stored, Size, Size, "challenge clear table");
        int cleaned = 0;
        for (int s = 0; s < Size; s++)
            for (int r = 0; r < Size; r++)
                if (table[s, r] is not (0 or 1))
                {
                    table[s, r] = 0;
                    cleaned++;
                }
        if (cleaned > 0) world.Log.Warning($"Saved challenge clear table: {cleaned} cells were neither 0 nor 1 and read as 0.");
        return table;
    }

    /// <summary>A stage to play: a value of 1 to 9 as it is, anything else (none stored, damaged) stage 1.</summary>
    public static int PlayableStage(int stage) => stage is >= FirstStage and <= LastStage ? stage : FirstStage;

    public static int ClampStage(int stage) => Math.Clamp(stage, FirstStage, LastStage);
}
