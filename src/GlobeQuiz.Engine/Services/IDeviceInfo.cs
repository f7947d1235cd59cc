namespace GlobeQuiz.Engine.Services;

/// <summary>What the game asks of the device.</summary>
public interface IDeviceInfo
{
    SystemLanguage SystemLanguage { get; }

    /// <summary>A stable identifier of this installation.</summary>
    string DeviceId { get; }
}
