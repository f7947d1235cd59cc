using GlobeQuiz.Engine.Services;

namespace GlobeQuiz.Tests.Game.State;

internal sealed class FakeDevice(SystemLanguage language) : IDeviceInfo
{
    public SystemLanguage SystemLanguage { get; set; } = language;

    public string DeviceId => "test-device";
}
