using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Engine.Testing;

/// <summary>
/// A headless screenshot: what a renderer would draw this frame, as data. The UI's draw commands in order, and the
/// objects of the 3D scene that are drawn (mesh renderers with their colour, decals).
/// </summary>
public sealed class RenderSnapshot
{
    private RenderSnapshot(IReadOnlyList<UiDrawCommand> ui, IReadOnlyList<(string Name, ColorF Color)> meshes, IReadOnlyList<string> decals)
    {
        Ui = ui;
        Meshes = meshes;
        Decals = decals;
    }

    public IReadOnlyList<UiDrawCommand> Ui { get; }

    public IReadOnlyList<(string Name, ColorF Color)> Meshes { get; }

    public IReadOnlyList<string> Decals { get; }

    /// <summary>The texts drawn, in drawing order.</summary>
    public IEnumerable<string> Texts => Ui.Where(c => c.Kind == UiDrawKind.Text && !string.IsNullOrEmpty(c.Text)).Select(c => c.Text!);

    public static RenderSnapshot Of(Core.World world, int screenWidth, int screenHeight)
    {
        var ui = new List<UiDrawCommand>();
        UiCanvasSet.Of(world).BuildDrawList(screenWidth, screenHeight, ui);
        var scene = RenderScene.Of(world);
        var meshes = scene.Renderers.Where(r => r.IsDrawn).Select(r => (r.GameObject.Name, r.Material.Color)).ToList();
        var decals = scene.Decals.Where(d => d.IsDrawn).Select(d => d.GameObject.Name).ToList();
        return new RenderSnapshot(ui, meshes, decals);
    }

    /// <summary>One line per drawn thing, for a file a person can read and a test can compare.</summary>
    public IEnumerable<string> Lines()
    {
        foreach (var c in Ui)
        {
            string what = c.Kind == UiDrawKind.Text ? $"\"{c.Text}\"" : c.ImagePath ?? "";
            yield return FormattableString.Invariant($"ui {c.Kind} {c.Rect.X:0} {c.Rect.Y:0} {c.Rect.Width:0} {c.Rect.Height:0} {what}");
        }
        foreach (var (name, color) in Meshes)
            yield return FormattableString.Invariant($"mesh {name} {color.R:0.00} {color.G:0.00} {color.B:0.00}");
        foreach (var name in Decals) yield return "decal " + name;
    }
}
