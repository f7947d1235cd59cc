namespace GlobeQuiz.Game.Audio;

/// <summary>The saved volume levels 0..10 in steps of 2 and the factor each gives the player's default volume.</summary>
public static class VolumeLevels
{
    private static readonly float[] Factors = [0f, 0.5f, 0.75f, 1f, 1.25f, 1.5f];

    /// <summary>
    /// The players' volume at factor 1. It leaves room for the top factor: at 1.0 the levels 6, 8 and 10 would all be
    /// clipped to full volume and sound the same.
    /// </summary>
    public const float DefaultVolume = 0.6f;

    /// <summary>False for an odd level or one outside 0..10: such a level has no factor.</summary>
    public static bool TryGetFactor(int level, out float factor)
    {
        if (level is >= 0 and <= 10 && level % 2 == 0)
        {
            factor = Factors[level / 2];
            return true;
        }
        factor = 0f;
        return false;
    }
}
