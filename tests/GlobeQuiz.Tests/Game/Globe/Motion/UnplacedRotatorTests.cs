/*
 * Drives CameraRotator, Mouse_Rotator, Touch_Rotator and Pinch_FOV_Test and compares the resulting
 * rotation, speed or field of view. The constructor builds a world with a 1280 x 720 input frame,
 * a main camera and an empty subject. Add puts a component on that subject, and Drag plays a whole
 * pointer drag by changing the input frame between steps. Some tests call a rotator's method
 * directly instead, to check its arithmetic without the pointer.
 */
using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Gestures;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Game.Globe.Motion;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Support;
using GlobeQuiz.Game.Globe.Unplaced;

namespace GlobeQuiz.Tests.Game.Globe.Motion;

/// <summary>The rotators that no scene places, each driven through the engine's pointer against a main camera.</summary>
public class UnplacedRotatorTests : IDisposable
{
    private readonly World _world;
    /// <summary>
    /// This and the subject are filled while the scene loads in the constructor, before a test body
    /// runs.
    /// </summary>
    private Camera _camera = null!;
    private GameObject _subject = null!;

    public UnplacedRotatorTests()
    {
        // The sliders are static and outlive a test; without the reset here and in Dispose, a
        // slider moved by one test would change the speeds seen by another.
        Load_Save.ResetForTests();
        _world = TestWorld.Create();
        // Set before the scene loads, so that its components find a screen size from their first
        // step on.
        _world.Set(new InputFrame { ScreenWidth = 1280, ScreenHeight = 720 });
        _world.LoadScene("rotators", _ =>
        {
            _camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            _subject = new GameObject("Subject");
        });
    }

    private InputFrame Input => _world.Get<InputFrame>();

    public void Dispose()
    {
        _world.Dispose();
        Load_Save.ResetForTests();
    }

    private T Add<T>() where T : Component, new() => _world.Build(() => _subject.AddComponent<T>());

    /// <summary>
    /// Gives press, move and release a step each. Set together before one step, the components
    /// would see just the last state of the frame.
    /// </summary>
    private void Drag(float x0, float y0, float x1, float y1)
    {
        Input.PointerX = x0;
        Input.PointerY = y0;
        Input.PointerDown = true;
        _world.Step();
        Input.PointerX = x1;
        Input.PointerY = y1;
        _world.Step();
        Input.PointerDown = false;
        _world.Step();
    }

    /// <summary>
    /// Angle in degrees between two rotations, from the dot product of unit quaternions: 1 gives 0
    /// degrees, 0 gives 180. Abs is needed because q and -q are the same rotation, and the clamp
    /// keeps a product rounded to just over 1 from making Acos return NaN.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 0f, 1f)) * 180f / MathF.PI;

    private sealed class SearchFlags : IScopeSearchFlags
    {
        public bool Searching_Big_ON { get; set; } = true;

        public bool Searching_Small_ON { get; set; } = true;
    }

    [Fact]
    public void The_camera_rotator_turns_one_to_one_at_the_player_s_speed_of_the_level_and_stops_the_search()
    {
        // Level 4 is in force after the first step, before a call of Set_Zoom_Level, so this
        // slider shows first.
        Load_Save.rotate_Slider[4] = 100;
        Load_Save.rotate_Slider[0] = 50;
        var yaw = new GameObject("Yaw");
        var pitch = new GameObject("Pitch");
        var gesture = _world.Build(() => new GameObject("Gesture").AddComponent<ScreenTransformGesture>());
        var rotator = _world.Build(() =>
        {
            var r = new GameObject("Rotator").AddComponent<CameraRotator>();
            r.controlObject = yaw;
            r.controlCamera = pitch;
            r.transformGesture = gesture;
            return r;
        });
        var search = new SearchFlags();
        rotator.Round_Scope = search;
        _world.Step();
        Assert.Equal(0.6f, rotator.rotateSpeed_y, 5); // level 4: 0.3 x 100 / 50
        rotator.Set_Zoom_Level(0);
        Assert.Equal(0.03f, rotator.rotateSpeed_x, 5);
        // There is no level 7, so the speed of level 0 must stay.
        rotator.Set_Zoom_Level(7);
        Assert.Equal(0.03f, rotator.rotateSpeed_x, 5);

        // 100 px to the left x 0.03 give 3 degrees of yaw.
        rotator.On_Drag_Step(new Vector2(-100f, 0f));
        Assert.Equal(3f, rotator.yawAngle, 4);
        Assert.False(search.Searching_Big_ON || search.Searching_Small_ON);
    }

    /// <summary>
    /// The axis is the drag turned by a quarter: (dx, dyUp) gives (dyUp, -dx) divided by its
    /// length, and the length in pixels is the angle in degrees. For (3, 4) that is (0.8, -0.6) and
    /// 5 degrees.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 0f, -1f, 0f, 10f)] // a drag to the right turns about -y
    [InlineData(0f, 10f, 1f, 0f, 0f, 10f)] // a drag upward (pointer y falls) turns about +x
    [InlineData(3f, 4f, 0.8f, -0.6f, 0f, 5f)]
    public void The_mouse_rotator_turns_about_the_axis_across_the_drag(float dx, float dyUp, float ax, float ay, float az, float degrees)
    {
        var rotator = Add<Mouse_Rotator>();
        Drag(500f, 300f, 500f + dx, 300f - dyUp);
        var expected = Quaternion.CreateFromAxisAngle(new Vector3(ax, ay, az), degrees * MathF.PI / 180f);
        Assert.True(Angle(expected, _subject.Transform.Rotation) < 0.01f, $"turned {_subject.Transform.Rotation}");
        Assert.Equal(1f, rotator.RotationSpeed);
    }

    [Fact]
    public void The_mouse_rotator_stays_still_right_of_1400_without_the_button_or_without_movement()
    {
        // At 1280 an x of 1450 would lie off the screen; the wider frame leaves the limit at 1400
        // as the reason for standing still.
        _world.Get<InputFrame>().ScreenWidth = 1920;
        Add<Mouse_Rotator>();
        Drag(1450f, 300f, 1500f, 300f);
        Drag(500f, 300f, 500f, 300f);
        // Drag has let go of the button, so this is movement without it.
        Input.PointerX = 700f;
        _world.Step();
        Assert.Equal(Quaternion.Identity, _subject.Transform.Rotation);
    }

    /// <summary>
    /// The signs of px and py decide how the two parts combine: e counts negative on the left, d
    /// counts negative below. With d = 2 and e = 4, above and left gives 2 - 4 = -2.
    /// </summary>
    [Theory]
    [InlineData(-1f, -1f, -6f)] // below and left: -e - d
    [InlineData(1f, -1f, 2f)] // below, right: e - d
    [InlineData(-1f, 1f, -2f)] // above, left: d - e
    [InlineData(1f, 1f, 6f)] // above, right: d + e
    public void The_touch_rotator_turns_its_object_by_where_the_finger_is(float px, float py, float degrees)
    {
        var target = new GameObject("Target");
        var rotator = Add<Touch_Rotator>();
        rotator.obj = target;
        // d = 10 x 0.02 x 10 = 2, e = 20 x 0.02 x 10 = 4.
        rotator.Turn(10f, 20f, new Vector3(px, py, 0f));
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
        Assert.True(Angle(expected, target.Transform.Rotation) < 0.01f);
    }

    [Fact]
    public void The_touch_rotator_logs_a_touch_and_passes_over_one_right_of_its_limit()
    {
        var target = new GameObject("Target");
        Add<Touch_Rotator>().obj = target;
        Drag(600f, 300f, 650f, 300f);
        Assert.Contains(_world.Log.Entries, e => e.Message == "Touch began.");
        Assert.Contains(_world.Log.Entries, e => e.Message == "Touch ended.");
        Assert.NotEqual(Quaternion.Identity, target.Transform.Rotation);
        // Kept for comparison: the second drag starts at 1350 and must add nothing. The frame is
        // widened first so that 1350 is on the screen.
        var turned = target.Transform.Rotation;
        _world.Get<InputFrame>().ScreenWidth = 1920;
        Drag(1350f, 300f, 1400f, 300f);
        Assert.Equal(turned, target.Transform.Rotation);
    }

    [Fact]
    public void The_pinch_test_sets_the_field_of_view_to_the_step_s_scale_change()
    {
        var test = Add<Pinch_FOV_Test>();
        test._Cam = _camera;
        Input.PointerX = 600f;
        Input.PointerY = 300f;
        Input.Wheel = 1f;
        _world.Step();
        Assert.Equal(Pinch_FOV_Test.Notch_Scale, _camera.FieldOfView, 4);
        // The view becomes the scale change of this step alone and is not multiplied onto the last
        // value: two notches back after one forward give 1 / scale squared, not 1 / scale.
        Input.Wheel = -2f;
        _world.Step();
        Assert.Equal(1f / (Pinch_FOV_Test.Notch_Scale * Pinch_FOV_Test.Notch_Scale), _camera.FieldOfView, 4);
        // Once disabled, the component must leave the last value standing although the wheel
        // turns.
        test.Enabled = false;
        Input.Wheel = 3f;
        _world.Step();
        Assert.Equal(1f / (Pinch_FOV_Test.Notch_Scale * Pinch_FOV_Test.Notch_Scale), _camera.FieldOfView, 4);
    }
}
