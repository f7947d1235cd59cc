using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Tweens;

namespace GlobeQuiz.Game.Globe.Motion;

/// <summary>
/// A tilt dial on the camera root: each press tilts it by a step that grows with the zoom level. The limit is tested
/// before the step, so the tilt may end up to one step past ±60.
/// </summary>
public abstract class TiltDial : Component
{
    public const float Limit = 60f;
    public const float TurnSeconds = 0.25f;

    /// <summary>Tilt angle in degrees.</summary>
    public float x;

    /// <summary>Degrees per press at zoom levels 0..4.</summary>
    public static IReadOnlyList<float> LevelStep { get; } = [1f, 2f, 4f, 8f, 10f];

    /// <summary>The current zoom level, or -1 without a zoom.</summary>
    protected abstract int ZoomLevel { get; }

    /// <summary>The search button whose cycling a tilt stops.</summary>
    protected abstract IScopeSearchFlags? Search { get; }

    public void Dial_Plus() => Dial(+1);

    public void Dial_Minus() => Dial(-1);

    private void Dial(int sign)
    {
        if (sign > 0 ? x < Limit : x > -Limit)
        {
            if (ZoomLevels.IsLevel(ZoomLevel)) x += sign * LevelStep[ZoomLevel];
            Transform.LocalRotateTo(new System.Numerics.Vector3(x, 0f, 0f), TurnSeconds);
        }
        Search.Stop_Cycling();
    }
}
