using GlobeQuiz.Engine.Tweens;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Globe.Motion;

/// <summary>
/// The zoom of World Tour, Random and study: the zoom buttons pick the level from the camera's field of view as it is
/// at that moment (a pinch or a running fly-to may have moved it), and it tells the play scene's rotator.
/// </summary>
public abstract class GlobeZoom : CameraZoom
{
    /// <summary>Above this field of view (set by the scene) the zoom buttons keep the level they have.</summary>
    public const float LevelCeiling = 2.0f;

    public const float StudyFov = 1.2f;
    public const int StudyLevel = 3;

    public SphereRotator3? _SphereRotator3;

    /// <summary>The study's view: a turn to a country also settles at level 3. Set when the scene is built for the study.</summary>
    public bool Study_View;

    /// <summary>The round manager whose remaining countries decide on the next stage.</summary>
    protected abstract IRemainingCountries? Round { get; }

    /// <summary>The level one step closer than a field of view: its own level's lower neighbour.</summary>
    public static int Level_for_ZoomIn(float fov, int current) =>
        fov <= 0.45f ? 0 : fov <= 0.7f ? 1 : fov <= 1.2f ? 2 : fov <= LevelCeiling ? 3 : current;

    /// <summary>The level one step wider than a field of view.</summary>
    public static int Level_for_ZoomOut(float fov, int current) =>
        fov <= 0.25f ? 1 : fov <= 0.45f ? 2 : fov <= 0.7f ? 3 : fov <= LevelCeiling ? 4 : current;

    public override void ZoomIn()
    {
        fov_Level = Level_for_ZoomIn(CurrentFov, fov_Level);
        Step_To_Level();
    }

    public override void ZoomOut()
    {
        fov_Level = Level_for_ZoomOut(CurrentFov, fov_Level);
        Step_To_Level();
    }

    /// <summary>Turns to a country without zooming; in the study mode the view also settles at level 3.</summary>
    public void Move_to_Cnt(int id)
    {
        if (!TryAngles(id, out float x, out float y)) return;
        LogTurn(id, x, y);
        var sequence = NewSequence();
        JoinTurn(sequence, x, y);
        if (Study_View)
        {
            sequence.Join(FovTo(StudyFov, FlySeconds).SetEase(Ease.InOutExpo));
            fov_Level = StudyLevel;
            Tell_Rotator_Level(StudyLevel);
        }
        Tell_Rotator_Angles(x, y);
    }

    /// <summary>Back to the whole globe when the round's countries are all found.</summary>
    public void Reset_Zoom() => Reset_View();

    /// <summary>Plays the next stage while any country of the round is left.</summary>
    public void Check_nokori()
    {
        if (Round is not { } round) return;
        if (round.list_nokori_Big.Count > 0 || round.list_nokori_Small.Count > 0) round.Play_NextStage();
    }

    protected override void Tell_Rotator_Level(int level) => _SphereRotator3?.Set_Zoom_Level(level);

    protected override void Tell_Rotator_Angles(float x, float y) => _SphereRotator3?.Set_Angles(x, y);

    private float CurrentFov => _Camera?.FieldOfView ?? fov_Table[fov_Level];

    private void LogTurn(int id, float x, float y)
    {
        var pitch = _rootCam?.Transform.EulerAngles.X;
        var yaw = _root_Earth?.Transform.EulerAngles.Y;
        World.Log.Info(Invariant($"Move_to_Cnt {id}: x {x} y {y}; rig pitch {pitch} globe yaw {yaw}"));
    }
}
