/*
 * Checks that position shakes act as offsets on top of a rest position: overlapping ones may add
 * up, and one that ends or is killed takes back its own share. The return to rest is compared
 * exactly, so rounding left over from the offsets would fail the tests.
 */
using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Tweens;

namespace GlobeQuiz.Tests.Engine.Tweens;

public class ShakeTests : TweenFixture
{
    [Fact]
    public void Two_overlapping_shakes_stay_near_the_rest_and_return_to_it_exactly()
    {
        var camera = new GameObject("Camera");
        var rest = new Vector3(1, 2, -50);
        camera.Transform.LocalPosition = rest;
        const float strength = 0.168f;
        var first = camera.Transform.ShakePosition(0.5f, strength, vibrato: 60, randomness: 90f);
        float farthest = 0f;
        for (int i = 0; i < 15; i++)
        {
            World.Step();
            farthest = MathF.Max(farthest, Vector3.Distance(rest, camera.Transform.LocalPosition));
        }
        Assert.NotEqual(rest, camera.Transform.LocalPosition);

        var second = camera.Transform.ShakePosition(0.5f, strength, vibrato: 60, randomness: 90f); // a second miss mid-shake
        // These steps take the first shake past its 30 (15 + 20 = 35), while the second has played
        // 20 of its 30 and still holds the camera off its rest.
        for (int i = 0; i < 20; i++)
        {
            World.Step();
            farthest = MathF.Max(farthest, Vector3.Distance(rest, camera.Transform.LocalPosition));
        }
        Assert.False(first.IsActive);
        Assert.True(second.IsActive);
        Assert.NotEqual(rest, camera.Transform.LocalPosition);

        World.Step(15);
        Assert.False(second.IsActive);
        Assert.Equal(rest, camera.Transform.LocalPosition);
        // The upper limit allows both shakes full strength on three axes at once: 2 × 0.168 × √3 ≈
        // 0.582.
        Assert.InRange(farthest, 0.001f, 2f * strength * MathF.Sqrt(3f));
    }

    [Fact]
    public void A_killed_shake_gives_back_its_part_and_the_last_one_leaves_the_object_at_rest()
    {
        var camera = new GameObject("Camera");
        var rest = new Vector3(0, 0, -10);
        camera.Transform.LocalPosition = rest;
        var shake = camera.Transform.ShakePosition(1f, new Vector3(0.5f, 0.5f, 0f), vibrato: 30);
        World.Step(10);
        Assert.Equal(rest.Z, camera.Transform.LocalPosition.Z); // no strength on z

        shake.Kill();
        Assert.Equal(rest, camera.Transform.LocalPosition);
    }
}
