using System.Globalization;
using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.Tweens;

namespace GlobeQuiz.Game.Globe.Motion;

/// <summary>
/// The zoom of a play scene: only the camera's field of view changes, never its distance. Flies the view to a country
/// from the angles and level the round manager hands over, and tells the scene's rotator the current level. Every
/// change is a tween; none is ever stopped here, so calls in quick succession overlap.
/// </summary>
public abstract class CameraZoom : Component
{
    /// <summary>Slots of the per-country arrays: every country id of the table.</summary>
    public const int CountrySlots = 197;

    public const float StepSeconds = 0.15f;
    public const float FlySeconds = 0.5f;
    public const float ResetSeconds = 0.6f;

    public Camera? _Camera;

    /// <summary>The globe's turning pivot (yaw).</summary>
    public GameObject? _root_Earth;

    /// <summary>The camera rig's pivot (pitch).</summary>
    public GameObject? _rootCam;

    public int fov_Level = ZoomLevels.Widest;

    public readonly float[] fov_Table = [.. ZoomLevels.Fov];

    /// <summary>Pitch of each country id, degrees.</summary>
    public float[] array_Cnt_x = new float[CountrySlots];

    /// <summary>Yaw of each country id, degrees.</summary>
    public float[] array_Cnt_y = new float[CountrySlots];

    /// <summary>Zoom level (0..4) of each country id.</summary>
    public int[] array_Zoom_Level = new int[CountrySlots];

    public abstract void ZoomIn();

    public abstract void ZoomOut();

    /// <summary>
    /// Widens to the whole globe while turning to the country (0.5 s), then narrows to the country's level (0.5 s).
    /// The level and the rotator's angles are set at once, so the next drag starts from the country.
    /// </summary>
    public void Move_to_Cnt_Zoom(int id)
    {
        if (!TryTarget(id, out float x, out float y, out int level)) return;
        var sequence = NewSequence();
        sequence.Append(FovTo(ZoomLevels.WidestFov, FlySeconds).SetEase(Ease.InOutExpo));
        JoinTurn(sequence, x, y);
        sequence.Append(FovFromWidestTo(fov_Table[level], FlySeconds).SetEase(Ease.InOutExpo));
        fov_Level = level;
        Tell_Rotator_Level(level);
        Tell_Rotator_Angles(x, y);
    }

    /// <summary>The angles of a country id, or false (with the view left as it is) for an id outside the table.</summary>
    protected bool TryAngles(int id, out float x, out float y)
    {
        x = y = 0f;
        if ((uint)id >= CountrySlots || id >= array_Cnt_x.Length || id >= array_Cnt_y.Length || id >= array_Zoom_Level.Length)
        {
            World.Log.Warning(Invariant($"Zoom: no country {id}; the view stays."));
            return false;
        }
        x = array_Cnt_x[id];
        y = array_Cnt_y[id];
        return true;
    }

    /// <summary>The angles and zoom level of a country id, or false (view left as it is) for a bad id or level.</summary>
    protected bool TryTarget(int id, out float x, out float y, out int level)
    {
        level = ZoomLevels.Widest;
        if (!TryAngles(id, out x, out y)) return false;
        level = array_Zoom_Level[id];
        if (ZoomLevels.IsLevel(level)) return true;
        World.Log.Warning(Invariant($"Zoom: country {id} has zoom level {level}; the view stays."));
        return false;
    }

    /// <summary>Turns the rig to pitch x and the globe to yaw y, each the short way over the fly time, joined with the last step.</summary>
    protected void JoinTurn(Sequence sequence, float x, float y)
    {
        if (_rootCam is { IsDestroyed: false } rig) sequence.Join(rig.Transform.RotateTo(new Vector3(x, 0f, 0f), FlySeconds));
        if (_root_Earth is { IsDestroyed: false } earth) sequence.Join(earth.Transform.RotateTo(new Vector3(0f, y, 0f), FlySeconds));
    }

    /// <summary>A sequence of this zoom, dying with it.</summary>
    protected Sequence NewSequence() => Tweening.Sequence().SetTarget(this);

    /// <summary>A field-of-view tween from the value it finds when it starts.</summary>
    protected Tweener<float> FovTo(float end, float duration) =>
        Tweening.To(() => _Camera?.FieldOfView ?? end, SetFov, end, duration).SetTarget(FovTarget);

    /// <summary>The closing step of a fly-to, which always starts from the widest view.</summary>
    protected Tweener<float> FovFromWidestTo(float end, float duration) =>
        Tweening.To(() => ZoomLevels.WidestFov, SetFov, end, duration).SetTarget(FovTarget);

    /// <summary>Back to the widest level.</summary>
    protected void Reset_View()
    {
        fov_Level = ZoomLevels.Widest;
        FovTo(fov_Table[ZoomLevels.Widest], ResetSeconds);
        Tell_Rotator_Level(ZoomLevels.Widest);
    }

    /// <summary>Tweens to the current level's field of view and tells the rotator.</summary>
    protected void Step_To_Level()
    {
        FovTo(fov_Table[fov_Level], StepSeconds);
        Tell_Rotator_Level(fov_Level);
    }

    protected abstract void Tell_Rotator_Level(int level);

    protected abstract void Tell_Rotator_Angles(float x, float y);

    protected static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    private object FovTarget => _Camera is not null ? _Camera : this;

    private void SetFov(float value)
    {
        if (_Camera is not null) _Camera.FieldOfView = value;
    }
}
