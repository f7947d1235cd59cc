namespace GlobeQuiz.Desktop.Rendering;

/// <summary>
/// What a cached layer would show this frame, beside what it showed the last frame and what its kept picture shows:
/// a picture is kept once a frame looks as the last one did, and put back while frames look as it does.
/// </summary>
public sealed class SettlingKey
{
    private FrameKey _last = new();
    private readonly FrameKey _kept = new();

    /// <summary>This frame's key, cleared by <see cref="Begin"/> and filled by the caller.</summary>
    public FrameKey Current { get; private set; } = new();

    /// <summary>This frame's key, cleared, to fill.</summary>
    public FrameKey Begin()
    {
        Current.Clear();
        return Current;
    }

    /// <summary>Whether this frame shows what the kept picture shows.</summary>
    public bool AsKept() => Current.SameAs(_kept);

    /// <summary>Whether this frame shows what the last frame showed.</summary>
    public bool AsLast() => Current.SameAs(_last);

    /// <summary>This frame becomes the last (after <see cref="AsKept"/> and <see cref="AsLast"/>).</summary>
    public void Advance() => (Current, _last) = (_last, Current);

    /// <summary>A picture of the frame just advanced past was kept.</summary>
    public void Kept() => _kept.CopyFrom(_last);
}
