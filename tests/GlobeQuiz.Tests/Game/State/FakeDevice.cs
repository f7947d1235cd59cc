/*
 * Answers device queries with a language and screen size that a test can change at any time. Safe
 * area and orientation are computed from the current size on each read.
 */
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Screens.Unplaced;

namespace GlobeQuiz.Tests.Game.State;

internal sealed class FakeDevice(SystemLanguage language) : IDeviceInfo
{
    public SystemLanguage SystemLanguage { get; set; } = language;

    public string DeviceId => "test-device";

    public int ScreenWidth { get; set; } = 1920;

    public int ScreenHeight { get; set; } = 1080;

    public UiRect SafeArea => new(0, 0, ScreenWidth, ScreenHeight);

    public DeviceOrientation Orientation => EnvironmentDeviceInfo.OrientationOf(ScreenWidth, ScreenHeight);
}
