namespace GlobeQuiz.Desktop.Rendering.Globe;

/// <summary>The parts of the 3D pass, each of which can be left out to see what it costs (the bench does).</summary>
[Flags]
public enum GlobeLayers
{
    None = 0,
    Merged = 1,
    Singles = 2,
    Borders = 4,
    Backdrop = 8,
    Labels = 16,
    Particles = 32,
    Transparent = 64,
    All = Merged | Singles | Borders | Backdrop | Labels | Particles | Transparent,
}
