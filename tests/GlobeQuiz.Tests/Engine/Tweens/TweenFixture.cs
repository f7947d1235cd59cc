using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Tweens;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Engine.Tweens;

/// <summary>A world with a loaded empty scene; the process-wide tween defaults are put back after each test.</summary>
public abstract class TweenFixture : IDisposable
{
    protected TweenFixture()
    {
        Tweening.ResetDefaults();
        World = TestWorld.Create();
        World.LoadScene("Tweens", _ => { });
    }

    protected World World { get; }

    public void Dispose()
    {
        Tweening.ResetDefaults();
        World.Dispose();
        GC.SuppressFinalize(this);
    }
}
