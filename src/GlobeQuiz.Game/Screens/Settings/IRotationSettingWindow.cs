namespace GlobeQuiz.Game.Screens.Settings;

/// <summary>The screen that opened the rotation-speed window and closes it.</summary>
public interface IRotationSettingWindow
{
    void Close_Rotation_Setting_Window();
}
