using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Engine.Services;

/// <summary>What the game asks of the device.</summary>
public interface IDeviceInfo
{
    SystemLanguage SystemLanguage { get; }

    /// <summary>A stable identifier of this installation: random, made once; never a hardware or machine id.</summary>
    string DeviceId { get; }

    /// <summary>The screen (the window) in pixels; 0 x 0 while it is minimised or not known.</summary>
    int ScreenWidth { get; }

    int ScreenHeight { get; }

    /// <summary>The part of the screen free of notches and bars, in pixels: on a desktop the whole window.</summary>
    UiRect SafeArea { get; }

    DeviceOrientation Orientation { get; }
}
