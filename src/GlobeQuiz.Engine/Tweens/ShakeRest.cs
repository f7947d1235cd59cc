using System.Numerics;

namespace GlobeQuiz.Engine.Tweens;

/// <summary>The resting place of a shaking transform and the shakes that run on it: overlapping shakes add up around one rest.</summary>
internal sealed class ShakeRest
{
    public ShakeRest(Vector3 position) => Position = position;

    public Vector3 Position { get; }

    public List<ShakeTween> Running { get; } = new(2);

    public Vector3 Current
    {
        get
        {
            var p = Position;
            foreach (var s in Running) p += s.Offset;
            return p;
        }
    }
}
