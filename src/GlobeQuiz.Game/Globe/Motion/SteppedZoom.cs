namespace GlobeQuiz.Game.Globe.Motion;

/// <summary>
/// The zoom of the challenge and the timed mode: the buttons step the level by one within 0..4, and a level change
/// sets the plain rotator's fixed speed for that level.
/// </summary>
public abstract class SteppedZoom : CameraZoom
{
    protected abstract LevelSpeedRotator? Rotator { get; }

    public override void ZoomIn()
    {
        fov_Level = Math.Max(0, fov_Level - 1);
        Step_To_Level();
    }

    public override void ZoomOut()
    {
        fov_Level = Math.Min(ZoomLevels.Widest, fov_Level + 1);
        Step_To_Level();
    }

    protected override void Tell_Rotator_Level(int level) => Rotator?.Set_Zoom_Level(level);

    protected override void Tell_Rotator_Angles(float x, float y) => Rotator?.Set_Angles(x, y);
}
