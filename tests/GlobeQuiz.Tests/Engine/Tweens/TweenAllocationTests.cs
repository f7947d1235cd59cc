/*
 * Checks that stepping the tween system allocates no managed memory, first with no tweens and then
 * with a plain tween, a sequence and a shake in progress.
 */
using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Tweens;

namespace GlobeQuiz.Tests.Engine.Tweens;

public class TweenAllocationTests : TweenFixture
{
    [Fact]
    public void Stepping_allocates_nothing_when_idle_or_with_tweens_running()
    {
        var system = TweenSystem.Of(World);
        World.Step(3);
        Assert.Equal(0, Measure(system));

        float v = 0f;
        var obj = new GameObject("Moving");
        Tweening.To(() => v, x => v = x, 1f, 30f);
        Tweening.Sequence().Append(obj.Transform.LocalMoveTo(Vector3.One, 20f)).Join(obj.Transform.LocalRotateTo(new Vector3(0, 90, 0), 20f));
        obj.Transform.ShakePosition(20f, 0.1f, vibrato: 10);
        // The 20 s and 30 s durations far outlast the measured steps, so starting and ending stay
        // out of the count.
        World.Step(3);
        Assert.Equal(0, Measure(system));
    }

    private long Measure(TweenSystem system)
    {
        // Allocations made once, on the first steps, must not count.
        for (int i = 0; i < 10; i++) system.Step(World); // warm up
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) system.Step(World);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
