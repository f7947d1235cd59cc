namespace GlobeQuiz.Engine.Services;

/// <summary>The one source of randomness of the game, so tests can script it.</summary>
public interface IRandomSource
{
    /// <summary>An integer from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both ends included.</summary>
    float Range(float min, float max);

    /// <summary>A float from 0 to 1.</summary>
    float Value { get; }

    Guid NewGuid();
}
