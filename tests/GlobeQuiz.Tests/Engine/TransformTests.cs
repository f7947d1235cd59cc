using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Engine;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    [Theory]
    // A positive x turns +z toward −y; a positive y turns +z toward +x; a positive z turns +x toward +y.
    [InlineData(90, 0, 0, 0, 0, 1, 0, -1, 0)]
    [InlineData(0, 90, 0, 0, 0, 1, 1, 0, 0)]
    [InlineData(0, 0, 90, 1, 0, 0, 0, 1, 0)]
    // z applies first, then x, then y.
    [InlineData(90, 90, 0, 0, 1, 0, 1, 0, 0)]
    [InlineData(-90, 0, 90, 1, 0, 0, 0, 0, -1)]
    public void Euler_angles_follow_the_engine_convention(float x, float y, float z, float vx, float vy, float vz, float ex, float ey, float ez)
    {
        var q = EulerMath.FromEuler(x, y, z);
        Near(new Vector3(ex, ey, ez), Vector3.Transform(new Vector3(vx, vy, vz), q));
    }

    [Theory]
    [InlineData(21, 12, 0)]
    [InlineData(-30, 250, 0)]
    [InlineData(44, -24, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(-90, 0, 90)]
    public void Euler_angles_read_back_in_0_to_360(float x, float y, float z)
    {
        var back = EulerMath.ToEuler(EulerMath.FromEuler(x, y, z));
        Assert.InRange(back.X, 0f, 360f - 1e-6f);
        Assert.InRange(back.Y, 0f, 360f - 1e-6f);
        // The same rotation, whatever the representation.
        var a = EulerMath.FromEuler(x, y, z);
        var b = EulerMath.FromEuler(back);
        Assert.True(MathF.Abs(Quaternion.Dot(a, b)) > 0.9999f, $"{back}");
    }

    [Fact]
    public void The_globe_root_puts_north_up_and_longitude_40_toward_the_camera()
    {
        using var world = TestWorld.Create();
        var yaw = new GameObject("Yaw");
        var root = new GameObject("Globe", yaw);
        root.Transform.EulerAngles = new Vector3(-90, 0, 90);
        // The camera sits on −z looking along +z at the centre.
        Near(new Vector3(0, 5, 0), root.Transform.TransformPoint(new Vector3(0, 0, 5)));
        Near(new Vector3(0, 0, -5), root.Transform.TransformPoint(new Vector3(5, 0, 0)));
        // East (longitude 130) lies on screen right.
        Near(new Vector3(5, 0, 0), root.Transform.TransformPoint(new Vector3(0, -5, 0)));

        // A yaw of Y brings longitude Y + 40 to the centre.
        yaw.Transform.EulerAngles = new Vector3(0, 50, 0);
        float lon = 90f * MathF.PI / 180f, c = MathF.Cos(lon - 40f * MathF.PI / 180f), s = MathF.Sin(lon - 40f * MathF.PI / 180f);
        Near(new Vector3(0, 0, -5), root.Transform.TransformPoint(new Vector3(5 * c, -5 * s, 0)));
    }

    [Fact]
    public void World_position_and_rotation_survive_a_change_of_parent()
    {
        using var world = TestWorld.Create();
        var a = new GameObject("A");
        a.Transform.Position = new Vector3(1, 2, 3);
        a.Transform.EulerAngles = new Vector3(0, 90, 0);
        var child = new GameObject("Child");
        child.Transform.Position = new Vector3(5, 0, 0);
        child.SetParent(a);
        Near(new Vector3(5, 0, 0), child.Transform.Position);
        Near(new Vector3(3, -2, 4), child.Transform.LocalPosition);
        child.SetParent(null);
        Near(new Vector3(5, 0, 0), child.Transform.Position);
    }
}
