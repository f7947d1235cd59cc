/*
 * Serves random numbers from one System.Random; with a fixed seed, the same calls in the same
 * order repeat the same results.
 */
namespace GlobeQuiz.Engine.Services;

public sealed class SystemRandomSource : IRandomSource
{
    private readonly Random _random;

    public SystemRandomSource(int? seed = null) => _random = seed is { } s ? new Random(s) : new Random();

    /// <summary>
    /// An empty or reversed range returns minInclusive without drawing, since Next throws on a
    /// reversed one.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    public float Value => (float)_random.NextDouble();

    public Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        _random.NextBytes(bytes);
        return new Guid(bytes);
    }
}
