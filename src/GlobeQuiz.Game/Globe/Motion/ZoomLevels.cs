namespace GlobeQuiz.Game.Globe.Motion;

/// <summary>The five zoom levels: level 0 is the closest view, level 4 shows the whole globe.</summary>
public static class ZoomLevels
{
    public const int Count = 5;
    public const int Widest = 4;

    /// <summary>Vertical field of view of each level, degrees.</summary>
    public static IReadOnlyList<float> Fov { get; } = [0.25f, 0.45f, 0.7f, 1.2f, 1.68f];

    public static float WidestFov => Fov[Widest];

    public static bool IsLevel(int level) => level >= 0 && level < Count;
}
