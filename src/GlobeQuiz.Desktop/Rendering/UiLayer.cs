namespace GlobeQuiz.Desktop.Rendering;

/// <summary>Which canvases a UI pass draws: those under the 3D scene (sort order below 0, the stage backgrounds) or the rest.</summary>
public enum UiLayer
{
    BelowScene,
    AboveScene,
}
