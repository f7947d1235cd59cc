using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Engine.Gestures;

/// <summary>Raises a gesture's event the way the engine runs a component step: one failing listener is logged and the rest still run.</summary>
internal static class GestureEvents
{
    public static void Raise(Component sender, EventHandler? handler)
    {
        if (handler is null) return;
        foreach (var listener in handler.GetInvocationList())
        {
            try
            {
                ((EventHandler)listener)(sender, EventArgs.Empty);
            }
            catch (Exception ex) when (!sender.World.ThrowComponentErrors)
            {
                sender.World.Log.Error($"'{sender.Name}' ({sender.GetType().Name}) listener failed: {ex}");
            }
        }
    }
}
