using System.Globalization;

namespace GlobeQuiz.Game.Rounds.Score;

/// <summary>The one number format of score texts, and the prefix in front of points that are not negative.</summary>
public static class ScoreFormat
{
    public const string Number_Format = "#,0";

    /// <summary>Shared with the EXP panel, which puts it before the EXP gained.</summary>
    public const string Plus_Prefix = "+";

    public static string Number(double value) => value.ToString(Number_Format, CultureInfo.InvariantCulture);

    /// <summary>"+300" for 0 or more; a negative value carries only its own sign ("-50").</summary>
    public static string Points(int points) => points >= 0 ? Plus_Prefix + Number(points) : Number(points);
}
