/*
 * Checks the zoom levels, the flights to a country, the reset and the next-stage check of the
 * globe's zoom, plus the separate challenge zoom. Apart from the challenge test, which wires its
 * own small scene, a test builds a MotionRig, prepares the view and calls a method of its zoom.
 * The view glides to its target, so the world must be stepped before the final field of view is
 * read. Levels 0 to 4 stand for the fields of view 0.25, 0.45, 0.7, 1.2 and 1.68.
 */
using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Game.Globe.Motion;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.Globe.Motion;

public class ZoomTests
{
    /// <summary>
    /// A valid slot of the per-country arrays; the tests fill in its centre and level.
    /// </summary>
    private const int Country = 7;

    /// <summary>
    /// The starting level is read from the view, not from fov_Level: 0.3 lies above 0.25 and below
    /// 0.45, so it counts as level 1 and goes to 0 or 2 although 4 is stored. At 2.5 no level fits,
    /// the stored 1 is kept, and the view goes to that level.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 4, 0, 1)]
    [InlineData(0.3f, 4, 0, 2)]
    [InlineData(0.45f, 4, 0, 2)]
    [InlineData(0.5f, 4, 1, 3)]
    [InlineData(0.7f, 4, 1, 3)]
    [InlineData(1.0f, 4, 2, 4)]
    [InlineData(1.2f, 4, 2, 4)]
    [InlineData(1.68f, 4, 3, 4)]
    [InlineData(2.0f, 4, 3, 4)]
    [InlineData(2.5f, 1, 1, 1)]
    public void The_zoom_buttons_pick_the_level_from_the_field_of_view_of_the_moment(float fov, int level, int inLevel, int outLevel)
    {
        // A fresh rig for both directions, because a press changes the level and the view.
        foreach (bool zoomIn in new[] { true, false })
        {
            using var rig = MotionRig.Create();
            rig.Fov = fov;
            rig.Zoom.fov_Level = level;
            if (zoomIn) rig.Zoom.ZoomIn();
            else rig.Zoom.ZoomOut();
            int expected = zoomIn ? inLevel : outLevel;
            Assert.Equal(expected, rig.Zoom.fov_Level);
            rig.World.StepSeconds(CameraZoom.StepSeconds);
            Assert.Equal(ZoomLevels.Fov[expected], rig.Fov);
            // The speed is blended from the view, so it equals the level's own speed just when the
            // glide has ended on the level.
            rig.Rotator.Update_RotateSpeed_by_FOV();
            Assert.Equal(rig.Rotator.RotateSpeed_of_Level(expected), rig.Rotator.rotateSpeed_x, 5);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void A_fly_to_widens_while_turning_then_narrows_to_the_country_level(int level)
    {
        using var rig = MotionRig.Create(setUp: p => MotionRig.Orient(p, 12f, 21f));
        rig.Zoom.array_Cnt_x[Country] = -34f;
        rig.Zoom.array_Cnt_y[Country] = -104f;
        rig.Zoom.array_Zoom_Level[Country] = level;
        rig.Fov = 0.7f;

        rig.Zoom.Move_to_Cnt_Zoom(Country);
        // Level and stored angles change at once; the view follows.
        Assert.Equal(level, rig.Zoom.fov_Level);
        Assert.Equal((-34f, -104f), (rig.Rotator.pitchAngle, rig.Rotator.yawAngle));
        Assert.Equal(0.7f, rig.Fov);

        // The first half of the flight opens the view to the whole globe, even from 0.7 towards a
        // closer level, and completes the turn. The second half only narrows.
        rig.World.StepSeconds(CameraZoom.FlySeconds);
        Assert.Equal(1.68f, rig.Fov, 2);
        Assert.Equal(-34f, rig.ShownPitch, 2);
        Assert.Equal(-104f, rig.ShownYaw, 2);

        rig.World.StepSeconds(CameraZoom.FlySeconds);
        Assert.Equal(ZoomLevels.Fov[level], rig.Fov);
        // The latitude at the centre is the pitch, and the longitude is the yaw plus 40: -104 + 40
        // = -64.
        var (lat, lon) = rig.CentreLatLon();
        Assert.Equal(-34f, lat, 2);
        Assert.Equal(-64f, lon, 2);

        // The next drag starts from the country.
        rig.DragFromCentre(new Vector2(-10f, 0f));
        // Had the stored angles stayed at pitch 21 and yaw 12, this drag would throw the globe
        // back there.
        Assert.Equal(-34f, rig.ShownPitch, 2);
        Assert.Equal(-104f + 10f * rig.Rotator.rotateSpeed_y, rig.ShownYaw, 2);
    }

    /// <summary>
    /// -1 and CountrySlots lie just outside the country arrays, 5 and -1 just outside the levels.
    /// </summary>
    [Theory]
    [InlineData(-1, 2)]
    [InlineData(CameraZoom.CountrySlots, 2)]
    [InlineData(Country, 5)]
    [InlineData(Country, -1)]
    public void A_fly_to_a_bad_country_or_level_moves_nothing(int id, int level)
    {
        using var rig = MotionRig.Create(setUp: p => MotionRig.Orient(p, 12f, 21f));
        // If a bad call were carried out, the pitch would leave 21 for this -34.
        rig.Zoom.array_Cnt_x[Country] = -34f;
        rig.Zoom.array_Zoom_Level[Country] = level;
        rig.Zoom.Move_to_Cnt_Zoom(id);
        rig.World.StepSeconds(1.2);
        Assert.Equal(4, rig.Zoom.fov_Level);
        Assert.Equal(1.68f, rig.Fov);
        Assert.Equal(21f, rig.ShownPitch, 3);
        Assert.Equal(21f, rig.Rotator.pitchAngle, 3);
        Assert.NotEmpty(rig.World.Warnings());
    }

    /// <summary>
    /// Mode 99 zooms to level 3 at 1.2; mode 1 turns the globe but keeps 0.7 and level 2.
    /// </summary>
    [Theory]
    [InlineData(1, 0.7f, 2)]
    [InlineData(99, 1.2f, 3)]
    public void A_turn_to_a_country_zooms_only_in_the_study_mode(int mode, float fov, int level)
    {
        using var rig = MotionRig.Create(gameMode: mode);
        rig.Fov = 0.7f;
        rig.Zoom.fov_Level = 2;
        rig.Zoom.array_Cnt_x[Country] = 30f;
        rig.Zoom.array_Cnt_y[Country] = 100f;
        rig.Zoom.Move_to_Cnt(Country);
        rig.World.StepSeconds(CameraZoom.FlySeconds);
        Assert.Equal(fov, rig.Fov, 4);
        Assert.Equal(level, rig.Zoom.fov_Level);
        // The shown angles may be off by up to 0.01, whereas the stored ones below must match
        // exactly.
        Assert.Equal((30f, 100f), (rig.ShownPitch, rig.ShownYaw), (a, b) => MathF.Abs(a.Item1 - b.Item1) < 0.01f && MathF.Abs(a.Item2 - b.Item2) < 0.01f);
        Assert.Equal((30f, 100f), (rig.Rotator.pitchAngle, rig.Rotator.yawAngle));
    }

    [Fact]
    public void Reset_goes_back_to_the_whole_globe()
    {
        using var rig = MotionRig.Create();
        rig.Fov = 0.25f;
        rig.Zoom.fov_Level = 0;
        rig.Zoom.Reset_Zoom();
        Assert.Equal(4, rig.Zoom.fov_Level);
        rig.World.StepSeconds(0.3);
        // After 0.3 s the view must be strictly between both ends, so a jump fails here as much as
        // a standstill.
        Assert.InRange(rig.Fov, 0.26f, 1.67f);
        rig.World.StepSeconds(0.3);
        Assert.Equal(1.68f, rig.Fov);
    }

    /// <summary>
    /// Stands in for the round manager and counts how often the next stage is asked for.
    /// </summary>
    private sealed class Round : IRemainingCountries
    {
        public List<int> list_nokori_Big { get; } = new();

        public List<int> list_nokori_Small { get; } = new();

        public int NextStages { get; private set; }

        public void Play_NextStage() => NextStages++;
    }

    /// <summary>
    /// The call comes once however many countries are left: two small ones still give 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 0, 1)]
    [InlineData(0, 2, 1)]
    public void The_next_stage_plays_while_any_country_is_left(int big, int small, int stages)
    {
        foreach (int mode in new[] { 1, 2 })
        {
            using var rig = MotionRig.Create(gameMode: mode);
            var round = new Round();
            round.list_nokori_Big.AddRange(Enumerable.Range(0, big));
            round.list_nokori_Small.AddRange(Enumerable.Range(10, small));
            // The game mode decides which zoom class the rig holds, and the two take the round
            // through different fields.
            if (rig.Zoom is Zoom zoom) zoom._GameManager = round;
            else ((Zoom_RM)rig.Zoom)._GM_RM = round;
            rig.Zoom.Check_nokori();
            Assert.Equal(stages, round.NextStages);
        }
    }

    /// <summary>
    /// The end levels hold: zooming in at 0 stays at 0, zooming out at 4 stays at 4.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0)]
    [InlineData(false, 4, 4)]
    [InlineData(true, 2, 1)]
    [InlineData(false, 2, 3)]
    public void The_challenge_zoom_steps_the_level_and_sets_the_plain_speed(bool zoomIn, int level, int expected)
    {
        using var world = TestWorld.Create();
        Zoom_CL? zoom = null;
        Camera? camera = null;
        world.LoadScene("Challenge", _ =>
        {
            var obj = new GameObject("Zoom");
            camera = obj.AddComponent<Camera>();
            // The view and fov_Level are set to the same level, so the result is the same
            // whichever of them the zoom starts from.
            camera.FieldOfView = ZoomLevels.Fov[level];
            zoom = obj.AddComponent<Zoom_CL>();
            zoom._Camera = camera;
            zoom._SphereRotator3_CL = obj.AddComponent<SphereRotator3_CL>();
            zoom.fov_Level = level;
        });
        if (zoomIn) zoom!.ZoomIn();
        else zoom!.ZoomOut();
        world.StepSeconds(CameraZoom.StepSeconds);
        Assert.Equal(expected, zoom.fov_Level);
        Assert.Equal(ZoomLevels.Fov[expected], camera!.FieldOfView);
        Assert.Equal(LevelSpeedRotator.LevelSpeed[expected], zoom._SphereRotator3_CL!.rotateSpeed_x);
    }
}
