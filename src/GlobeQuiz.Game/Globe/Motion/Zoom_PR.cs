using GlobeQuiz.Engine.Tweens;

namespace GlobeQuiz.Game.Globe.Motion;

/// <summary>The timed all-countries mode's zoom.</summary>
public sealed class Zoom_PR : SteppedZoom
{
    public SphereRotator3_PR? _SphereRotator3_PR;

    /// <summary>The timed mode's round manager.</summary>
    public INextStagePlayer? _GM_PR;

    protected override LevelSpeedRotator? Rotator => _SphereRotator3_PR;

    /// <summary>
    /// Turns to a country while widening to the whole globe. The level becomes the country's own although the view
    /// ends wide, so the rotator turns at that level's speed.
    /// </summary>
    public void Move_to_Cnt_Wide(int id)
    {
        if (!TryTarget(id, out float x, out float y, out int level)) return;
        var sequence = NewSequence();
        sequence.Append(FovTo(ZoomLevels.WidestFov, FlySeconds).SetEase(Ease.InOutExpo));
        JoinTurn(sequence, x, y);
        fov_Level = level;
        Tell_Rotator_Level(level);
        Tell_Rotator_Angles(x, y);
    }

    /// <summary>Back to the whole globe, and at once the next stage (without waiting for the view).</summary>
    public void Reset_Zoom()
    {
        Reset_View();
        _GM_PR?.Play_NextStage();
    }
}
