using System.Numerics;
using GlobeQuiz.Desktop.Rendering.Labels;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Engine.UI;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering.Globe;

/// <summary>
/// Draws decals as textured grids laid through <see cref="Decal.PointAt"/>, so a wide label bends with the globe.
/// Depth-tested against the globe (a label round the far side stays hidden) without writing depth, blended with
/// premultiplied alpha.
/// </summary>
public sealed class DecalPainter : IDisposable
{
    // Grid cells across a label: enough that the widest label hugs the sphere.
    private const float CellLength = 0.12f;
    private const int MaxColumns = 24;

    /// <summary>The save folder's subfolder for painted label atlases.</summary>
    public const string CacheFolderName = "cache";

    private readonly LabelAtlasCache _labels;
    private readonly TextureCache _textures;
    private readonly Vector3[] _row0 = new Vector3[MaxColumns + 1];
    private readonly Vector3[] _row1 = new Vector3[MaxColumns + 1];
    private Scene? _scene;

    public DecalPainter(LabelAtlasCache labels, TextureCache textures)
    {
        _labels = labels;
        _textures = textures;
    }

    /// <summary>
    /// Draws the label atlases that drawn decals need, and the ones the scene handed over for its labels (in the
    /// language they are switched to), so the first name found does not wait for it: a kept one is read off the
    /// drawing thread and a new one painted a share a frame, so a scene's first frame does not wait for it either.
    /// Call before the 3D matrices are set.
    /// </summary>
    public void PrepareAtlases(World world, RenderScene scene)
    {
        if (!ReferenceEquals(world.Scenes.ActiveScene, _scene))
        {
            // Painted atlases are kept beside the save, where a later start finds them.
            if (world.TryGet<ISaveStore>() is FileSaveStore { Folder: { } folder }) _labels.UseCacheFolder(Path.Combine(folder, CacheFolderName), world.Resources);
            _scene = world.Scenes.ActiveScene;
        }
        foreach (var a in scene.Atlases)
            if (a.TexturePath is { } next) _labels.Prefetch(next);
        foreach (var d in scene.Decals)
            if (d.IsDrawn && d.Atlas?.TexturePath is { } path) _labels.Ensure(path);
    }

    /// <summary>Goes on painting a label atlas begun for an earlier scene, on a screen without a globe.</summary>
    public void KeepPainting() => _labels.KeepPainting();

    public int Draw(IReadOnlyList<Decal> decals)
    {
        int drawn = 0;
        foreach (var decal in decals)
        {
            if (!decal.IsDrawn || decal.Atlas is not { TexturePath: { } path } atlas) continue;
            bool flipped = true;
            var texture = _labels.Get(path);
            var layout = _labels.LayoutOf(path);
            if (texture is null)
            {
                flipped = false;
                if (!_labels.IsTextAtlas(path)) texture = _textures.Get(path);
            }
            if (texture is not { } t) continue;
            var tint = decal.Tint;
            var baseColor = atlas.Material?.Color ?? ColorF.White;
            var c = new ColorF(tint.R * baseColor.R, tint.G * baseColor.G, tint.B * baseColor.B, tint.A * baseColor.A);
            if (c.A <= 0f) continue;
            DrawOne(decal, t, flipped, c, layout);
            drawn++;
        }
        Rlgl.SetTexture(0);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        return drawn;
    }

    /// <summary>What the decals would draw now, for a kept frame's key: each one's look, place and picture.</summary>
    public void AddToKey(FrameKey key, IReadOnlyList<Decal> decals)
    {
        for (int i = 0; i < decals.Count; i++)
        {
            var decal = decals[i];
            key.AddObject(decal);
            if (!decal.IsDrawn || decal.Atlas is not { TexturePath: { } path } atlas)
            {
                key.Add(false);
                continue;
            }
            key.Add(true);
            // An atlas that is still being made draws nothing yet; the frame it arrives differs.
            key.Add((int)(_labels.Get(path) is { } t ? t.Id : _labels.IsTextAtlas(path) ? 0u : _textures.Get(path)?.Id ?? 0u));
            key.Add((int)decal.Version);
            key.Add((int)(decal.Version >> 32));
            key.Add(decal.Tint);
            key.Add(atlas.Material?.Color ?? ColorF.White);
            key.Add(decal.Transform.LocalToWorld);
        }
    }

    private void DrawOne(Decal decal, Texture2D texture, bool flipped, ColorF c, PackedAtlas? layout)
    {
        int columns = Math.Clamp((int)MathF.Ceiling(decal.Width * decal.Transform.LossyScale.X / CellLength), 1, MaxColumns);
        var region = decal.Region;
        // A packed atlas's cell: only its inked span is drawn, from where the span sits in the texture.
        float s0 = 0f, s1 = 1f;
        if (layout is not null)
        {
            if (layout.TryPlace(region, out var place))
            {
                if (place.Width == 0) return;
                s0 = (float)(place.FromX - place.CellX) / place.CellWidth;
                s1 = (float)(place.FromX + place.Width - place.CellX) / place.CellWidth;
                region = new DecalRegion(
                    (float)(place.ToX - (place.FromX - place.CellX)) / layout.Width, (float)place.ToY / layout.Height,
                    (float)place.CellWidth / layout.Width, (float)place.CellHeight / layout.Height);
            }
            // A region that is no cell of a packed atlas would show other names' pixels.
            else if (!layout.Whole) return;
        }
        // Drawn atlases hold premultiplied pixels, so their tint is premultiplied too; pictures from files do not.
        float k = flipped ? c.A : 1f;
        Rlgl.SetBlendMode(flipped ? BlendMode.AlphaPremultiply : BlendMode.Alpha);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(Byte(c.R * k), Byte(c.G * k), Byte(c.B * k), Byte(c.A));
        for (int i = 0; i <= columns; i++)
        {
            float s = (float)i / columns;
            _row0[i] = decal.PointAt(s, 0f);
            _row1[i] = decal.PointAt(s, 1f);
        }
        float v0 = region.V, v1 = region.V + region.H;
        if (flipped) (v0, v1) = (1f - v0, 1f - v1);
        float uFrom = region.U + region.W * s0, uTo = region.U + region.W * s1;
        for (int i = 0; i < columns; i++)
        {
            float a = (float)i / columns, b = (float)(i + 1) / columns;
            if (b <= s0 || a >= s1) continue;
            float u0 = region.U + region.W * i / columns, u1 = region.U + region.W * (i + 1) / columns;
            Corner c0 = new(_row0[i], u0, v0), c1 = new(_row1[i], u0, v1), c2 = new(_row1[i + 1], u1, v1), c3 = new(_row0[i + 1], u1, v0);
            if (a >= s0 && b <= s1)
            {
                Vertex(c0);
                Vertex(c1);
                Vertex(c2);
                Vertex(c3);
                continue;
            }
            // A column the span's edge cuts: each of the two triangles the quad is drawn as is cut on its own, so
            // what is left lies on that triangle and maps the texture as the whole triangle would.
            Cut(c0, c1, c2, uFrom, uTo);
            Cut(c0, c2, c3, uFrom, uTo);
        }
        Rlgl.End();
    }

    private readonly record struct Corner(Vector3 P, float U, float V)
    {
        public static Corner Lerp(Corner a, Corner b, float t) => new(Vector3.Lerp(a.P, b.P, t), a.U + (b.U - a.U) * t, a.V + (b.V - a.V) * t);
    }

    private readonly Corner[] _cut = new Corner[8];
    private readonly Corner[] _cutScratch = new Corner[8];

    // A triangle's part between two texture columns, drawn as quads that repeat their last corner (a triangle each).
    private void Cut(Corner a, Corner b, Corner c, float uFrom, float uTo)
    {
        (_cut[0], _cut[1], _cut[2]) = (a, b, c);
        int n = KeepSide(_cut, 3, _cutScratch, uFrom, keepAbove: true);
        n = KeepSide(_cutScratch, n, _cut, uTo, keepAbove: false);
        for (int k = 1; k + 1 < n; k++)
        {
            Vertex(_cut[0]);
            Vertex(_cut[k]);
            Vertex(_cut[k + 1]);
            Vertex(_cut[k + 1]);
        }
    }

    // The part of a convex polygon on one side of a texture column u = edge; its corner count.
    private static int KeepSide(Corner[] from, int count, Corner[] to, float edge, bool keepAbove)
    {
        int n = 0;
        for (int k = 0; k < count; k++)
        {
            Corner p = from[k], q = from[(k + 1) % count];
            bool pIn = keepAbove ? p.U >= edge : p.U <= edge, qIn = keepAbove ? q.U >= edge : q.U <= edge;
            if (pIn) to[n++] = p;
            if (pIn != qIn) to[n++] = Corner.Lerp(p, q, (edge - p.U) / (q.U - p.U));
        }
        return n;
    }

    private static void Vertex(Corner c)
    {
        Rlgl.TexCoord2f(c.U, c.V);
        Rlgl.Vertex3f(c.P.X, c.P.Y, c.P.Z);
    }

    public int LabelAtlasesHeld => _labels.Count;

    public long LabelAtlasBytes => _labels.Bytes;

    public void Dispose() => _labels.Dispose();

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
