using System.Numerics;
using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Engine.Gestures;

/// <summary>
/// The zoom input: wheel notches of the last gesture step (positive away from the player, zoom in) and where the
/// pointer was. Wheel turns over the UI count as 0. Listen to <see cref="Wheeled"/>, or read <see cref="Wheel"/> in the
/// next update.
/// </summary>
public sealed class PinchSource
{
    private readonly World _world;

    internal PinchSource(World world) => _world = world;

    public event EventHandler? Wheeled;

    public float Wheel { get; private set; }

    public Vector2 Position { get; private set; }

    /// <summary>The step whose wheel <see cref="Wheel"/> holds.</summary>
    public long FrameCount { get; private set; }

    internal void Set(float notches, Vector2 position)
    {
        Wheel = notches;
        Position = position;
        FrameCount = _world.Time.FrameCount;
        if (notches == 0f || Wheeled is null) return;
        foreach (var listener in Wheeled.GetInvocationList())
        {
            try
            {
                ((EventHandler)listener)(this, EventArgs.Empty);
            }
            catch (Exception ex) when (!_world.ThrowComponentErrors)
            {
                _world.Log.Error($"Wheel listener failed: {ex}");
            }
        }
    }
}
