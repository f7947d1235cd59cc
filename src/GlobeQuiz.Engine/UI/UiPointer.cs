namespace GlobeQuiz.Engine.UI;

/// <summary>The pointer as a control sees it: where it is in screen pixels, where the press began, and the screen's size.</summary>
public readonly record struct UiPointer(float X, float Y, float PressX, float PressY, int ScreenWidth, int ScreenHeight);
