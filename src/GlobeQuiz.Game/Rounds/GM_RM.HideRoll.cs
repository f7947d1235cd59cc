using GlobeQuiz.Engine.Services;

namespace GlobeQuiz.Game.Rounds;

/// <summary>
/// Which part of a new card is hidden: 0 nothing, 1 the flag, 2 the name. Easy levels hide nothing, VeryHard rolls
/// the same at every stage, Normal and Hard follow a pattern per stage.
/// </summary>
public sealed partial class GM_RM
{
    public const int Hide_None = 0;
    public const int Hide_Flag = 1;
    public const int Hide_Name = 2;

    /// <summary>Rolls of a card: the die's highest face and the last face of type 0 and of type 1 (higher faces give type 2).</summary>
    public readonly record struct Hide_Pattern(int Faces, int Last_None, int Last_Flag);

    public static readonly Hide_Pattern Pattern_A = new(10, 6, 8);
    public static readonly Hide_Pattern Pattern_B = new(10, 8, 9);
    public static readonly Hide_Pattern Pattern_C = new(2, 0, 1);
    public static readonly Hide_Pattern Pattern_D = new(10, 9, 10);
    public static readonly Hide_Pattern Pattern_E = new(10, 5, 9);
    public static readonly Hide_Pattern Pattern_F = new(3, 0, 1);
    public static readonly Hide_Pattern Pattern_VeryHard = new(5, 1, 3);

    /// <summary>The hide type of a new card at a level (0..4) and stage, rolled with a die from 1 to the pattern's faces.</summary>
    public static int Roll_Hide_Type(int level, int stage, IRandomSource random) => level switch
    {
        2 => Roll(Hide_Roll_Normal(stage), random),
        3 => Roll(Hide_Roll_Hard(stage), random),
        4 => Roll(Pattern_VeryHard, random),
        _ => Hide_None,
    };

    /// <summary>The Normal pattern of a stage; null where no card hides anything.</summary>
    public static Hide_Pattern? Hide_Roll_Normal(int stage) => stage == 19 ? Pattern_C : Shared_Pattern(stage);

    public static Hide_Pattern? Hide_Roll_Hard(int stage) => stage == 19 ? Pattern_F : Shared_Pattern(stage);

    private static Hide_Pattern? Shared_Pattern(int stage) => stage switch
    {
        1 => Pattern_D,
        2 or 4 => Pattern_B,
        5 => Pattern_E,
        12 => Pattern_C,
        3 or (>= 6 and <= 9) or (>= 11 and <= 18) => Pattern_A,
        _ => null,
    };

    private static int Roll(Hide_Pattern? pattern, IRandomSource random)
    {
        if (pattern is not { } p) return Hide_None;
        int r = random.Range(1, p.Faces + 1);
        return r <= p.Last_None ? Hide_None : r <= p.Last_Flag ? Hide_Flag : Hide_Name;
    }
}
