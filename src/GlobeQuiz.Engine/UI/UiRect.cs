namespace GlobeQuiz.Engine.UI;

/// <summary>A rectangle in screen pixels, origin at the top left, y down.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public bool Contains(float px, float py) => px >= X && px < Right && py >= Y && py < Bottom;
}
