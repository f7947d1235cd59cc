using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Engine.UI;

/// <summary>Runs a control's listener the way the engine runs a component step: a failure is logged, not fatal, unless tests ask.</summary>
internal static class UiGuard
{
    public static void Run(Action listener)
    {
        try
        {
            listener();
        }
        catch (Exception ex) when (World.Current is { ThrowComponentErrors: false } world)
        {
            world.Log.Error($"UI listener failed: {ex}");
        }
    }

    public static void Run<T>(Action<T> listener, T value)
    {
        try
        {
            listener(value);
        }
        catch (Exception ex) when (World.Current is { ThrowComponentErrors: false } world)
        {
            world.Log.Error($"UI listener failed: {ex}");
        }
    }
}
