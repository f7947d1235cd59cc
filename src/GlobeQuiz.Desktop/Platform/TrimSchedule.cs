namespace GlobeQuiz.Desktop.Platform;

/// <summary>
/// When freed memory goes back to the system. Just after a scene change, once the new scene's first frame has let the
/// old scene's merged meshes go, both heaps (a loading screen still covers it, so the collection's pause does not show);
/// two seconds later the C heap again, for what the new scene's first frames made and dropped (painting a label atlas,
/// loading its pictures); and the C heap a moment after a cache let go of pictures, meshes or glyphs, which they do some
/// seconds after a screen stops drawing them. Both heaps again a moment after the globe's merged file was let go (its
/// batch is up on the GPU, a few frames into the scene): a trim due sooner waits for it, so one collection does both.
/// </summary>
public sealed class TrimSchedule
{
    public const int FramesAfterSceneChange = 3;
    public const int FramesAfterSceneSettled = 120;
    public const int FramesAfterRelease = 10;

    private int _full, _native;
    private long _released, _managedReleased;

    public void SceneChanged()
    {
        _full = FramesAfterSceneChange;
        _native = FramesAfterSceneSettled;
    }

    /// <summary>The renderer's count of what it let go so far; a rise asks for a trim.</summary>
    public void Released(long total)
    {
        if (total == _released) return;
        _released = total;
        if (_native == 0) _native = FramesAfterRelease;
    }

    /// <summary>The renderer's count of large managed data it let go so far; a rise asks for a full trim.</summary>
    public void ManagedReleased(long total)
    {
        if (total == _managedReleased) return;
        _managedReleased = total;
        _full = Math.Max(_full, FramesAfterSceneChange);
    }

    /// <summary>Once a step: trims when one is due.</summary>
    public void Step()
    {
        if (_full > 0 && --_full == 0) Heaps.Trim();
        if (_native > 0 && --_native == 0) Heaps.TrimNative();
    }
}
