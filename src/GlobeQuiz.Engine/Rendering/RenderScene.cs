using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Engine.Rendering;

/// <summary>
/// What a world has to draw: the renderers, decals, particle bursts and cameras that are enabled on active objects, in
/// the order they were enabled, and the decal atlases the scene's decals will draw from (handed over as the scene is
/// built, so their pictures are ready before the first decal shows). The desktop walks these lists instead of every
/// object.
/// </summary>
public sealed class RenderScene
{
    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<Decal> _decals = new();
    private readonly List<ParticleBurst> _bursts = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<DecalAtlas> _atlases = new();

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    public IReadOnlyList<Decal> Decals => _decals;

    public IReadOnlyList<ParticleBurst> Bursts => _bursts;

    public IReadOnlyList<Camera> Cameras => _cameras;

    public IReadOnlyList<DecalAtlas> Atlases => _atlases;

    /// <summary>Stamp of the last time a list changed (see <see cref="RenderVersion"/>).</summary>
    public long Version { get; private set; }

    /// <summary>The world's render scene, made on first use.</summary>
    public static RenderScene Of(World world)
    {
        if (world.TryGet<RenderScene>() is { } scene) return scene;
        scene = new RenderScene();
        world.Set(scene);
        return scene;
    }

    internal void Add(MeshRenderer r) => Add(_renderers, r);

    internal void Remove(MeshRenderer r) => Remove(_renderers, r);

    internal void Add(Decal d) => Add(_decals, d);

    internal void Remove(Decal d) => Remove(_decals, d);

    internal void Add(ParticleBurst b) => Add(_bursts, b);

    internal void Remove(ParticleBurst b) => Remove(_bursts, b);

    internal void Add(Camera c) => Add(_cameras, c);

    internal void Remove(Camera c) => Remove(_cameras, c);

    /// <summary>An atlas the scene's decals will draw from, shown or not yet; its owner removes it when it goes.</summary>
    public void Add(DecalAtlas a) => Add(_atlases, a);

    public void Remove(DecalAtlas a) => Remove(_atlases, a);

    private void Add<T>(List<T> list, T item)
    {
        if (list.Contains(item)) return;
        list.Add(item);
        Version = RenderVersion.Next();
    }

    private void Remove<T>(List<T> list, T item)
    {
        if (list.Remove(item)) Version = RenderVersion.Next();
    }
}
