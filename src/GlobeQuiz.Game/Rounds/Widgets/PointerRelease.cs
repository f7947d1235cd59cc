using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;

namespace GlobeQuiz.Game.Rounds.Widgets;

/// <summary>Tells, once a frame, whether the primary pointer button went up since the last frame.</summary>
internal struct PointerRelease
{
    private bool _wasDown;

    public bool Poll(World world)
    {
        bool down = world.TryGet<InputFrame>()?.PointerDown ?? false;
        bool released = _wasDown && !down;
        _wasDown = down;
        return released;
    }
}
