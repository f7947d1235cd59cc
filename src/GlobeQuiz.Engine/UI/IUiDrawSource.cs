namespace GlobeQuiz.Engine.UI;

/// <summary>What the renderer asks for after the 3D pass: the canvas's draw list for a screen size.</summary>
public interface IUiDrawSource
{
    /// <summary>Fills <paramref name="into"/> (cleared first) with the commands for a screen of this size in pixels.</summary>
    void BuildDrawList(int screenWidth, int screenHeight, List<UiDrawCommand> into);
}
