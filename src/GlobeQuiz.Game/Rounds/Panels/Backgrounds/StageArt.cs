using System.Globalization;

namespace GlobeQuiz.Game.Rounds.Panels.Backgrounds;

/// <summary>
/// Paths of the stage pictures that tools/art draws: a gradient per stage, ten soft overlays for the cross-faded pair,
/// and the stage number and stage bar of stages 1 to 20.
/// </summary>
public static class StageArt
{
    public const int StageCount = 20;
    public const int OverlayCount = 10;

    public static IReadOnlyList<string> StageGradients { get; } = Numbered("ui/backgrounds/stage_gradient_", StageCount, "00");

    /// <summary>Entry 0 is the first background (bg_001).</summary>
    public static IReadOnlyList<string> Overlays { get; } = Numbered("ui/backgrounds/bg_", OverlayCount, "000");

    public static IReadOnlyList<string> StageNumbers { get; } = Numbered("ui/stage/stage_no_", StageCount, "00");

    public static IReadOnlyList<string> StageBars { get; } = Numbered("ui/stage/stage_bar_", StageCount, "00");

    /// <summary>Every picture above, for the content check.</summary>
    public static IEnumerable<string> All => StageGradients.Concat(Overlays).Concat(StageNumbers).Concat(StageBars);

    private static string[] Numbered(string prefix, int count, string format) =>
        Enumerable.Range(1, count).Select(i => prefix + i.ToString(format, CultureInfo.InvariantCulture) + ".png").ToArray();
}
