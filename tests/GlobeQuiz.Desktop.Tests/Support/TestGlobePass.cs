using GlobeQuiz.Desktop.Rendering;
using GlobeQuiz.Desktop.Rendering.Globe;
using GlobeQuiz.Desktop.Rendering.Labels;
using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Desktop.Tests.Support;

/// <summary>The 3D pass over a test scene with fonts and pictures of its own, as the window builds it; it draws every frame unless told to keep a still globe.</summary>
public sealed class TestGlobePass : IDisposable
{
    private readonly FontLibrary _fonts;
    private readonly TextureCache _textures;

    public TestGlobePass(GlobeTestScene scene, bool keepStill = false)
    {
        World = scene.World;
        _fonts = new FontLibrary(scene.World.Resources, scene.World.Log);
        _textures = new TextureCache(scene.World.Resources, scene.World.Log);
        var text = new TextRenderer(_fonts, scene.World.Log);
        Globe = new GlobePass(new DecalPainter(new LabelAtlasCache(scene.Labels, text, scene.World.Log), _textures), new ParticlePainter())
        {
            KeepStill = keepStill,
        };
    }

    public GlobePass Globe { get; }

    public World World { get; }

    public void Dispose()
    {
        Globe.Dispose();
        _textures.Dispose();
        _fonts.Dispose();
    }
}
