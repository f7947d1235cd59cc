/*
 * Drives the gesture system with scripted pointer input on a small globe and checks which gestures
 * fire. Each test builds its own Scene, whose handlers count taps and log drag events, then calls
 * Pointer once per simulated step with a position and a button state. The order of those calls is
 * the scenario: a press, any moves, and a release. The tests cover the line between tap and drag,
 * hidden countries, input taken by the UI, the wheel, and loss of focus.
 */
using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Gestures;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Tests.Engine.Physics;

namespace GlobeQuiz.Tests.Engine.Gestures;

public class GestureTests
{
    /// <summary>A globe with a front country that counts its taps, a sea, and a screen transform gesture that logs its events.</summary>
    private sealed class Scene : IDisposable
    {
        public readonly GlobeRig Rig;
        public readonly List<string> Log = new();
        public readonly List<Vector2> Deltas = new();
        public readonly ScreenTransformGesture Drag;
        public int Taps;
        public int FarTaps;

        /// <summary>
        /// Sets up the globe with the sea and two patches, and subscribes the handlers before any
        /// step runs, so no event is missed.
        /// </summary>
        public Scene(int width = 1280, int height = 720)
        {
            Rig = GlobeRig.Create(width, height);
            Rig.AddSea();
            var front = Rig.AddMesh("Front", TestMeshes.Patch(-5f, 5f, 35f, 45f));
            front.GameObject.AddComponent<TapGesture>().Tapped += (_, _) => Taps++;
            var far = Rig.AddMesh("Far", TestMeshes.Patch(-10f, 10f, 160f, 200f));
            far.GameObject.AddComponent<TapGesture>().Tapped += (_, _) => FarTaps++;
            Drag = new GameObject("Gestures").AddComponent<ScreenTransformGesture>();
            Drag.TransformStarted += (_, _) => Log.Add("started");
            Drag.Transformed += (_, _) =>
            {
                Log.Add("step");
                // Reads the delta inside the handler because it belongs to the current step; the
                // next step changes it.
                Deltas.Add(Drag.DeltaPosition);
            };
            Drag.TransformCompleted += (_, _) => Log.Add("completed");
        }

        /// <summary>
        /// Taken from the input's screen size, so the same scenario aims at the front country at
        /// any resolution.
        /// </summary>
        public float CentreX => Rig.Input.ScreenWidth / 2f;

        public float CentreY => Rig.Input.ScreenHeight / 2f;

        /// <summary>
        /// Runs one whole step: the state is set first, the world reads it in Step, and ClearStep
        /// then ends the per-step input. A wheel value set before the call therefore counts for
        /// this step alone, while the pointer position and button stay until the next call.
        /// </summary>
        public void Pointer(float x, float y, bool down)
        {
            Rig.Input.PointerX = x;
            Rig.Input.PointerY = y;
            Rig.Input.PointerDown = down;
            Rig.World.Step();
            Rig.Input.ClearStep();
        }

        public void Dispose() => Rig.Dispose();
    }

    /// <summary>
    /// The drag threshold grows with the screen: it lies between 7 and 9 pixels at a width of 1280
    /// and between 15 and 17 at 2560.
    /// </summary>
    [Theory]
    [InlineData(1280, 7f, false)]
    [InlineData(1280, 9f, true)]
    [InlineData(2560, 15f, false)]
    [InlineData(2560, 17f, true)]
    public void A_press_that_moves_past_the_threshold_is_a_drag_else_a_tap(int width, float move, bool drag)
    {
        using var s = new Scene(width, width * 9 / 16);
        s.Pointer(s.CentreX, s.CentreY, down: true);
        s.Pointer(s.CentreX + move, s.CentreY, down: true);
        s.Pointer(s.CentreX + move, s.CentreY, down: false);
        Assert.Equal(drag ? 0 : 1, s.Taps);
        // The move that crosses the threshold both starts the drag and makes its first step. The
        // release happens at the same place, so it adds no step.
        Assert.Equal(drag ? ["started", "step", "completed"] : [], s.Log);
    }

    [Fact]
    public void Drag_steps_sum_to_the_pointer_travel_with_y_up()
    {
        using var s = new Scene();
        // The second point is barely two pixels from the press and stays under the threshold, and
        // the fourth repeats the third to give a step without movement.
        var path = new[] { (640f, 360f), (642f, 361f), (660f, 350f), (660f, 350f), (700f, 300f), (590f, 420f) };
        for (int i = 0; i < path.Length; i++) s.Pointer(path[i].Item1, path[i].Item2, down: true);
        s.Pointer(560f, 430f, down: false); // the release carries a last movement
        Assert.Equal("started", s.Log[0]);
        Assert.Equal("completed", s.Log[^1]);
        Assert.Single(s.Log, e => e == "started");
        Assert.Single(s.Log, e => e == "completed");
        var sum = s.Deltas.Aggregate(Vector2.Zero, (a, d) => a + d);
        // The sum runs from the press to the release, (-80, -70), so the movement made before the
        // threshold was crossed must be included in the steps. Screen y grows downward and the
        // gesture's y upward, hence the minus sign.
        Assert.Equal(new Vector2(560f - 640f, -(430f - 360f)), sum);
        Assert.DoesNotContain(Vector2.Zero, s.Deltas); // no step without movement
        Assert.Equal(0, s.Taps);
        Assert.False(s.Drag.IsTransforming);
        Assert.Equal(1280, s.Drag.ScreenWidth);
    }

    [Fact]
    public void A_tap_reaches_the_country_under_the_pointer_and_never_the_far_side()
    {
        using var s = new Scene();
        s.Pointer(s.CentreX, s.CentreY, down: true);
        s.Pointer(s.CentreX, s.CentreY, down: false);
        Assert.Equal(1, s.Taps);

        // Off the front country the sea is hit, which has no tap gesture; the far country behind it gets nothing.
        s.Pointer(s.CentreX + 200f, s.CentreY, down: true);
        s.Pointer(s.CentreX + 200f, s.CentreY, down: false);
        Assert.Equal(1, s.Taps);
        Assert.Equal(0, s.FarTaps);

        // A switched-off tap gesture hears nothing.
        s.Rig.World.Find("Front")!.GetComponent<TapGesture>()!.Enabled = false;
        // The same press and release that counted at the start of the test must now leave the
        // count at 1.
        s.Pointer(s.CentreX, s.CentreY, down: true);
        s.Pointer(s.CentreX, s.CentreY, down: false);
        Assert.Equal(1, s.Taps);
    }

    [Fact]
    public void Pointer_taken_by_the_ui_is_not_a_globe_tap_drag_or_zoom()
    {
        using var s = new Scene();
        var canvas = UiFactory.Canvas();
        int clicks = 0;
        UiFactory.Button(canvas.GameObject, "OK", "OK", () => clicks++); // centred, over the front country
        var zoom = GestureSystem.Of(s.Rig.World).Pinch;

        // The button lies over the front country, so this press could hit both; the click goes to
        // the button and the country gets no tap.
        s.Pointer(s.CentreX, s.CentreY, down: true);
        s.Pointer(s.CentreX, s.CentreY, down: false);
        Assert.Equal(1, clicks);
        Assert.Equal(0, s.Taps);

        // A press on the button that wanders off is still the UI's: no drag.
        s.Pointer(s.CentreX, s.CentreY, down: true);
        s.Pointer(s.CentreX + 300f, s.CentreY, down: true);
        s.Pointer(s.CentreX + 300f, s.CentreY, down: false);
        Assert.Empty(s.Log);

        // The pointer still rests on the button, so the wheel turn must not reach the zoom.
        s.Rig.Input.Wheel = 2f;
        s.Pointer(s.CentreX, s.CentreY, down: false);
        Assert.Equal(0f, zoom.Wheel);

        // Once the button is gone the globe gets the pointer again.
        canvas.GameObject.SetActive(false);
        s.Pointer(s.CentreX, s.CentreY, down: true);
        s.Pointer(s.CentreX, s.CentreY, down: false);
        Assert.Equal(1, s.Taps);
    }

    [Fact]
    public void Wheel_notches_reach_the_pinch_source_with_the_pointer()
    {
        using var s = new Scene();
        var pinch = GestureSystem.Of(s.Rig.World).Pinch;
        var heard = new List<float>();
        pinch.Wheeled += (_, _) => heard.Add(pinch.Wheel);
        s.Rig.Input.Wheel = -3f;
        s.Pointer(100f, 200f, down: false);
        Assert.Equal(-3f, pinch.Wheel);
        Assert.Equal(new Vector2(100f, 200f), pinch.Position);
        // A step without a wheel turn sets the value back to 0 but raises no event, which is why a
        // single value is heard below.
        s.Pointer(100f, 200f, down: false);
        Assert.Equal(0f, pinch.Wheel);
        Assert.Equal([-3f], heard);
    }

    [Fact]
    public void Press_and_release_gestures_follow_the_object_pressed()
    {
        using var s = new Scene();
        var front = s.Rig.World.Find("Front")!;
        var log = new List<string>();
        front.AddComponent<PressGesture>().Pressed += (_, _) => log.Add("pressed");
        front.AddComponent<ReleaseGesture>().Released += (_, _) => log.Add("released");
        s.Pointer(s.CentreX, s.CentreY, down: true);
        Assert.Equal(["pressed"], log);
        s.Pointer(s.CentreX + 400f, s.CentreY, down: true); // dragged off it
        s.Pointer(s.CentreX + 400f, s.CentreY, down: false);
        // The release goes to the object that was pressed, though the pointer is 400 pixels away
        // by then. That distance also makes the press too long a move for a tap.
        Assert.Equal(["pressed", "released"], log);
        Assert.Equal(0, s.Taps);
    }

    [Fact]
    public void Losing_focus_ends_a_drag_and_drops_a_tap()
    {
        using var s = new Scene();
        s.Pointer(s.CentreX, s.CentreY, down: true);
        s.Pointer(s.CentreX + 50f, s.CentreY, down: true);
        // The button stays down in the next step, so the loss of focus alone has to complete the
        // drag.
        s.Rig.Input.HasFocus = false;
        s.Pointer(s.CentreX + 50f, s.CentreY, down: true);
        Assert.Equal("completed", s.Log[^1]);
        s.Rig.Input.HasFocus = true;
        s.Pointer(s.CentreX, s.CentreY, down: true);
        // The release comes while the window has no focus. Neither that step nor the one after
        // focus returns may turn the earlier press into a tap.
        s.Rig.Input.HasFocus = false;
        s.Pointer(s.CentreX, s.CentreY, down: false);
        s.Rig.Input.HasFocus = true;
        s.Pointer(s.CentreX, s.CentreY, down: false);
        Assert.Equal(0, s.Taps);
    }
}
