using GlobeQuiz.Engine.Services;

namespace GlobeQuiz.Tests.Game.Rounds.Random;

/// <summary>
/// A random source whose integer draws are scripted per range: a draw from [min, max) takes the next value queued for
/// that range, else the range's lowest value. Floats give their lowest value; shuffle keys count up, so the shuffle
/// keeps the ids in order unless keys are queued.
/// </summary>
internal sealed class ScriptedRandom : IRandomSource
{
    private readonly Dictionary<(int, int), Queue<int>> _ints = new();
    private readonly Queue<Guid> _guids = new();
    private int _guid;

    public List<(int Min, int Max)> Asked { get; } = new();

    /// <summary>Queues values for draws from minInclusive up to but not including maxExclusive.</summary>
    public ScriptedRandom Queue(int minInclusive, int maxExclusive, params int[] values)
    {
        if (!_ints.TryGetValue((minInclusive, maxExclusive), out var queue)) _ints[(minInclusive, maxExclusive)] = queue = new Queue<int>();
        foreach (int v in values)
        {
            if (v < minInclusive || v >= maxExclusive) throw new ArgumentOutOfRangeException(nameof(values), v, "outside the range");
            queue.Enqueue(v);
        }
        return this;
    }

    public ScriptedRandom QueueGuids(IEnumerable<Guid> keys)
    {
        foreach (var k in keys) _guids.Enqueue(k);
        return this;
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        Asked.Add((minInclusive, maxExclusive));
        return _ints.TryGetValue((minInclusive, maxExclusive), out var q) && q.Count > 0 ? q.Dequeue() : minInclusive;
    }

    public float Range(float min, float max) => min;

    public float Value => 0f;

    public Guid NewGuid()
    {
        if (_guids.Count > 0) return _guids.Dequeue();
        return new Guid(++_guid, 0, 0, new byte[8]);
    }
}
