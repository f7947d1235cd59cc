using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.Screens.Utilities;

/// <summary>Writes this installation's random id to the log, for support questions.</summary>
public sealed class DeviceID_Log : Component
{
    public const string Prefix = "Installation id: ";

    protected override void Start() => World.Log.Info(Prefix + World.Device.DeviceId.ToUpperInvariant());
}
