/*
 * Steps the view through the zoom levels and turns it to a country at the current level, keeping
 * one rotator informed of both.
 */
namespace GlobeQuiz.Game.Globe.Motion;

/// <summary>The challenge's zoom.</summary>
public sealed class Zoom_CL : SteppedZoom
{
    public SphereRotator3_CL? _SphereRotator3_CL;

    protected override LevelSpeedRotator? Rotator => _SphereRotator3_CL;

    /// <summary>Turns to a country without zooming.</summary>
    public void Move_to_Cnt(int id)
    {
        if (!TryAngles(id, out float x, out float y)) return;
        World.Log.Info(Invariant($"Move_to_Cnt {id}: x {x} y {y}; rig pitch {_rootCam?.Transform.EulerAngles.X} globe yaw {_root_Earth?.Transform.EulerAngles.Y}"));
        JoinTurn(NewSequence(), x, y);
        // Drags add to the rotator's own stored angles, so without this the next drag would jump
        // back to the old view.
        Tell_Rotator_Angles(x, y);
    }
}
