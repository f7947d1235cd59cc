using GlobeQuiz.Game.State;
using GlobeQuiz.Game.Globe.Motion;

namespace GlobeQuiz.Game.Globe.Unplaced;

/// <summary>
/// An older plain rotator that no scene uses: the drag turns the pivots one to one at a level's speed, which follows
/// the player's speed setting of that level (as the play scene's rotator does), starting at the widest level.
/// </summary>
public sealed class CameraRotator : LevelSpeedRotator
{
    /// <summary>The search button whose cycling a drag stops: the running mode's, handed over by its owner.</summary>
    public IScopeSearchFlags? Round_Scope;

    /// <summary>Base speed of zoom levels 0..4, degrees per pixel.</summary>
    public float[] levelRotateSpeed = [0.03f, 0.06f, 0.1f, 0.24f, 0.3f];

    protected override IScopeSearchFlags? Search => Round_Scope;

    /// <summary>The level's base speed times its slider (0..100) over 50.</summary>
    public float RotateSpeed_of_Level(int level)
    {
        var sliders = Load_Save.rotate_Slider;
        float slider = level < sliders.Length ? sliders[level] : Load_Save.DefaultRotateSpeed;
        return levelRotateSpeed[level] * slider / SphereRotator3.SliderBase;
    }

    public override void Set_Zoom_Level(int level)
    {
        if (!ZoomLevels.IsLevel(level)) return;
        rotateSpeed_x = rotateSpeed_y = RotateSpeed_of_Level(level);
    }

    protected override void Start()
    {
        base.Start();
        Set_Zoom_Level(ZoomLevels.Widest);
    }
}
