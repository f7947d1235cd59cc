using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.UI;
using Raylib_cs;
using Material = Raylib_cs.Material;

namespace GlobeQuiz.Desktop.Rendering.Globe;

/// <summary>
/// The 3D pass: the main camera's view of the world in the globe's frame (mirrored once, see <see cref="RaylibFrame"/>).
/// Opaque merged batches and single meshes with the lit shader and thin border lines with the highlight outline; then
/// the backdrop (the UI layer under the scene) where the globe left the screen empty; then name labels, world
/// particle bursts and translucent meshes (clouds) back to front. Without a main camera only the backdrop is drawn.
/// All of it is kept once it has looked the same two frames running, and put back in place of the frame's clear and
/// drawing while it still would (never while particles fly): a globe at rest costs one copy a frame. A moving globe's
/// triangles and lines go to the renderer in slices (<see cref="RasterSlices"/>).
/// </summary>
public sealed class GlobePass : IRenderPass
{
    public static readonly Vector4 BorderColor = new(0.14f, 0.18f, 0.25f, 0.42f);
    public const float OutlineWidth = 2.5f;

    private readonly SceneBatches _batches = new();
    private readonly GpuMeshCache _meshes = new();
    private GlobeShaders? _shaders;
    private readonly DecalPainter _decals;
    private readonly ParticlePainter _particles;
    private readonly List<(float Depth, MeshRenderer Renderer)> _sorted = new();
    private Vector3 _light;
    private readonly FrameCopy _still = new();
    private readonly SettlingKey _keys = new();
    private readonly KeptBackdrop _backdrop = new();

    public GlobePass(DecalPainter decals, ParticlePainter particles)
    {
        _decals = decals;
        _particles = particles;
    }

    private GlobeShaders Shaders => _shaders ??= new GlobeShaders();

    private LitShader Lit => Shaders.Lit;

    public SceneBatches Batches => _batches;

    /// <summary>Meshes drawn on their own let go since the start.</summary>
    public long MeshesReleased => _meshes.Released;

    /// <summary>Meshes drawn on their own that are on the GPU now.</summary>
    public int MeshesHeld => _meshes.HeldCount;

    /// <summary>Bytes of the merged meshes' vertices and indices (see <see cref="MergedChunk.Bytes"/>).</summary>
    public long MergedBytes
    {
        get
        {
            long bytes = 0;
            foreach (var batch in _batches.Batches)
                foreach (var level in batch.Levels)
                    foreach (var chunk in level.Chunks) bytes += chunk.Bytes;
            return bytes;
        }
    }

    public long LabelAtlasBytes => _decals.LabelAtlasBytes;

    /// <summary>Text atlases of country labels on the GPU now.</summary>
    public int LabelAtlasesHeld => _decals.LabelAtlasesHeld;

    /// <summary>Mesh draws of the last frame (merged chunks and single meshes).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles sent in the last frame.</summary>
    public int Triangles { get; private set; }

    /// <summary>Border line segments drawn in the last frame.</summary>
    public int BorderLines { get; private set; }

    /// <summary>Labels drawn in the last frame.</summary>
    public int DecalsDrawn { get; private set; }

    /// <summary>The parts drawn (all but for measuring what one costs).</summary>
    public GlobeLayers Layers { get; set; } = GlobeLayers.All;

    private bool Has(GlobeLayers layer) => (Layers & layer) != 0;

    /// <summary>Whether the globe at rest is kept and put back (off: drawn every frame, to compare with).</summary>
    public bool KeepStill { get; set; } = FrameCaching.On;

    /// <summary>Frames in which the kept globe was put back instead of drawn, since the start.</summary>
    public long StillFramesReused { get; private set; }

    /// <summary>GPU bytes of the kept globe.</summary>
    public long StillBytes => _still.Bytes + _backdrop.Bytes;

    public void Draw(World world, int screenWidth, int screenHeight)
    {
        DrawCalls = Triangles = DecalsDrawn = BorderLines = 0;
        _batches.Prebuilt ??= new PrebuiltMerges(world.Resources, world.Log);
        _batches.Prebuilt.Preload();
        // Sorted even without a camera, so a screen with no globe lets the last globe's merged meshes go.
        var scene = RenderScene.Of(world);
        _batches.Update(scene);
        if (Camera.MainOf(world) is not { } camera)
        {
            // A screen without a globe has nothing to put back.
            _still.Free();
            _backdrop.Free();
            // A label atlas left half painted by the last scene is finished here, for the next one.
            _decals.KeepPainting();
            FrameClear.Ensure();
            Backdrop?.Draw(world, screenWidth, screenHeight);
            return;
        }
        _decals.PrepareAtlases(world, scene);

        var view = new ViewState(camera, screenWidth, screenHeight, (float)world.Time.Time);
        var batches = _batches.Batches;
        for (int i = 0; i < batches.Count; i++) batches[i].Prepare(view);
        var backdrop = Has(GlobeLayers.Backdrop) ? Backdrop?.Collect(world, screenWidth, screenHeight) : null;
        bool reuse = false, keep = false;
        if (KeepStill && _still.Works)
        {
            BuildKey(world, scene, view, screenWidth, screenHeight, backdrop);
            reuse = _still.Holds && _keys.AsKept();
            keep = !reuse && _keys.AsLast();
            _keys.Advance();
        }
        else
        {
            _still.Drop();
            _backdrop.Drop();
        }

        Rlgl.DrawRenderBatchActive();
        var projection2D = Rlgl.GetMatrixProjection();
        var modelView2D = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(RaylibFrame.ToRaylib(view.Projection));
        Rlgl.SetMatrixModelView(RaylibFrame.ToRaylib(view.View));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        try
        {
            _light = -view.Forward + 0.55f * view.Up - 0.35f * view.Right;
            if (reuse && _still.Put())
            {
                FrameClear.Covered();
                StillFramesReused++;
                KeepSinglesLoaded();
            }
            else
            {
                bool keptBackdrop = BeginBackdrop(world, backdrop, screenWidth, screenHeight, projection2D, modelView2D, view);
                if (Has(GlobeLayers.Merged)) DrawMerged(view);
                if (Has(GlobeLayers.Singles)) DrawOpaqueSingles(view);
                if (Has(GlobeLayers.Borders)) DrawBorders(view);
                if (backdrop is not null) DrawBackdrop(keptBackdrop, projection2D, modelView2D, view);

                Rlgl.DisableBackfaceCulling();
                Rlgl.DisableDepthMask();
                if (Has(GlobeLayers.Labels)) DecalsDrawn = _decals.Draw(scene.Decals);
                if (Has(GlobeLayers.Particles)) _particles.DrawWorld(scene.Bursts, view);
                Rlgl.DrawRenderBatchActive();
                if (Has(GlobeLayers.Transparent)) DrawTransparent(view);
                // The 3D pass's last slice is filled while the HUD is sorted.
                Rlgl.DrawRenderBatchActive();
                RasterSlices.Flush();
                if (keep)
                {
                    _still.Take();
                    if (_still.Holds) _keys.Kept();
                }
            }
        }
        finally
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
            Rlgl.DisableDepthTest();
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetMatrixProjection(projection2D);
            Rlgl.SetMatrixModelView(modelView2D);
        }
        _meshes.EndFrame();
    }

    // The frame's clear; and whether the backdrop is kept for this frame, keeping it first when it has settled.
    private bool BeginBackdrop(World world, List<UiDrawCommand>? backdrop, int width, int height, Matrix4x4 projection2D, Matrix4x4 modelView2D, ViewState view)
    {
        FrameClear.Ensure();
        if (backdrop is null || !KeepStill) return false;
        var clear = Renderer.ClearColor(world);
        if (_backdrop.Holds(backdrop, clear, width, height, out bool keepNow)) return true;
        if (!keepNow) return false;
        DrawBackdrop(kept: false, projection2D, modelView2D, view);
        bool kept = _backdrop.Keep();
        // The globe is drawn into a cleared frame, as ever.
        Raylib.ClearBackground(clear);
        return kept;
    }

    /// <summary>
    /// What lies under the scene (the stage backgrounds), drawn after the opaque globe at the far end of the depth
    /// range, so the depth test skips every pixel the globe covers instead of painting it twice.
    /// </summary>
    public UiPass? Backdrop { get; set; }

    // What the kept picture shows: the view, every batch's level, colours and outlines, every single and translucent
    // mesh's place and colour, the labels, and the backdrop's commands; flying particles change it every frame.
    private void BuildKey(World world, RenderScene scene, ViewState view, int width, int height, List<UiDrawCommand>? backdrop)
    {
        var k = _keys.Begin();
        k.Add(width);
        k.Add(height);
        k.Add((int)Layers);
        var clear = Renderer.ClearColor(world);
        k.Add(clear.R | clear.G << 8 | clear.B << 16);
        k.Add(view.View);
        k.Add(view.Projection);
        var batches = _batches.Batches;
        for (int b = 0; b < batches.Count; b++)
        {
            var batch = batches[b];
            k.AddObject(batch);
            k.Add(batch.Model);
            k.Add(batch.Current.Level);
            var members = batch.Members;
            for (int i = 0; i < members.Count; i++)
            {
                var m = members[i];
                k.Add((int)m.WrittenColor);
                k.Add(m.Visible);
                if (m.Visible && m.Outlined && m.Highlight is { IsShowing: true } h)
                {
                    k.Add(HighlightLook.Amount(h, view.Time));
                    k.Add(h.Color);
                }
            }
        }
        AddSingles(k, _batches.Opaque, view);
        AddSingles(k, _batches.Transparent, view);
        _decals.AddToKey(k, scene.Decals);
        if (_particles.AnyInWorld(scene.Bursts)) k.Add(view.Time);
        k.AddObject(Backdrop);
        if (backdrop is not null) k.AddCommands(backdrop);
    }

    private static void AddSingles(FrameKey k, IReadOnlyList<MeshRenderer> renderers, ViewState view)
    {
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            k.AddObject(r);
            k.Add(r.IsDrawn);
            if (!r.IsDrawn) continue;
            k.AddObject(r.Mesh);
            k.Add(r.Transform.LocalToWorld);
            var material = r.DrawnMaterial;
            k.Add(HighlightLook.Surface(material?.Color ?? ColorF.White, r.GameObject.GetComponent<HighlightEffect>(), view.Time));
            k.Add(material?.Lit ?? true);
        }
    }

    // A put-back frame draws no single mesh, but they are still on screen: their GPU copies stay.
    private void KeepSinglesLoaded()
    {
        KeepLoaded(_batches.Opaque);
        KeepLoaded(_batches.Transparent);
    }

    private void KeepLoaded(IReadOnlyList<MeshRenderer> renderers)
    {
        for (int i = 0; i < renderers.Count; i++)
            if (renderers[i] is { IsDrawn: true, Mesh: { } mesh }) _meshes.Get(mesh);
    }

    private void DrawBackdrop(bool kept, Matrix4x4 projection2D, Matrix4x4 modelView2D, ViewState view)
    {
        if (Backdrop is null) return;
        Rlgl.DrawRenderBatchActive();
        // Raylib lays 2D quads at the far end of the depth range (just in front of the cleared depth), so with the
        // depth test on they only show where nothing 3D was drawn.
        Rlgl.SetMatrixProjection(projection2D);
        Rlgl.SetMatrixModelView(modelView2D);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        if (kept) _backdrop.Draw();
        else Backdrop.DrawCollected();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetMatrixProjection(RaylibFrame.ToRaylib(view.Projection));
        Rlgl.SetMatrixModelView(RaylibFrame.ToRaylib(view.View));
    }

    private void DrawMerged(ViewState view)
    {
        Lit.SetSource(perVertex: true, lit: true);
        bool fromPositions = false;
        SetColor(ColorF.White);
        foreach (var batch in _batches.Batches)
        {
            Lit.SetFrame(_light, view.Eye, batch.Model, Vector3.Zero);
            var model = RaylibFrame.ToRaylib(batch.Model);
            // Index loops here and below: a foreach over a read-only list boxes its enumerator every frame.
            var chunks = batch.Current.Chunks;
            for (int i = 0; i < chunks.Count; i++)
            {
                var chunk = chunks[i];
                int triangles = chunk.VisibleIndices / 3;
                if (triangles == 0) continue;
                if (chunk.NormalsFromPositions != fromPositions)
                {
                    fromPositions = chunk.NormalsFromPositions;
                    Lit.SetNormalsFromPositions(fromPositions);
                }
                // Raylib sets the program and its matrices with the first slice; the rest are drawn with those.
                int first = RasterSlices.Next(triangles);
                var mesh = chunk.VisibleMesh;
                Raylib.DrawMesh(mesh with { TriangleCount = first }, Shaders.Material, model);
                RasterSlices.Sent(first);
                if (first < triangles)
                {
                    Rlgl.EnableShader(Shaders.Material.Shader.Id);
                    Rlgl.EnableVertexArray(mesh.VaoId);
                    GlElements.Triangles(first * 3, (triangles - first) * 3);
                    Rlgl.DisableVertexArray();
                    Rlgl.DisableShader();
                }
                DrawCalls++;
                Triangles += triangles;
            }
        }
    }

    private void DrawOpaqueSingles(ViewState view)
    {
        foreach (var r in _batches.Opaque) DrawSingle(r, view);
    }

    private void DrawTransparent(ViewState view)
    {
        _sorted.Clear();
        foreach (var r in _batches.Transparent)
        {
            if (!r.IsDrawn) continue;
            var center = r.Transform.TransformPoint(r.Mesh!.BoundingCenter);
            _sorted.Add((Vector3.Dot(center - view.Eye, view.Forward), r));
        }
        if (_sorted.Count == 0) return;
        _sorted.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        foreach (var (_, r) in _sorted) DrawSingle(r, view);
    }

    private void DrawSingle(MeshRenderer r, ViewState view)
    {
        if (!r.IsDrawn || r.Mesh is not { } mesh) return;
        var model = r.Transform.LocalToWorld;
        var scale = r.Transform.LossyScale;
        float grow = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        if (!view.SphereInView(Vector3.Transform(mesh.BoundingCenter, model), mesh.BoundingRadius * grow)) return;
        var material = r.DrawnMaterial;
        var color = HighlightLook.Surface(material?.Color ?? ColorF.White, r.GameObject.GetComponent<HighlightEffect>(), view.Time);
        if (color.A <= 0f) return;
        if (mesh.Alphas is not null)
        {
            DrawSoft(mesh, model, color);
            return;
        }
        Lit.SetSource(perVertex: false, lit: material?.Lit ?? true);
        Lit.SetFrame(_light, view.Eye, model, mesh.BoundingCenter);
        SetColor(color);
        var m = RaylibFrame.ToRaylib(model);
        foreach (var part in _meshes.Get(mesh))
        {
            Raylib.DrawMesh(part, Shaders.Material, m);
            DrawCalls++;
            Triangles += part.TriangleCount;
        }
    }

    // Unlit, with the opacity of each vertex blended across the triangles (the clouds' soft rims).
    private void DrawSoft(MeshData mesh, Matrix4x4 model, ColorF color)
    {
        Shaders.SetSoftColor(color);
        var m = RaylibFrame.ToRaylib(model);
        foreach (var part in _meshes.Get(mesh))
        {
            Raylib.DrawMesh(part, Shaders.Soft, m);
            DrawCalls++;
            Triangles += part.TriangleCount;
        }
    }

    private void DrawBorders(ViewState view)
    {
        var lines = Shaders.Lines;
        if (!lines.IsValid) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var batch in _batches.Batches)
        {
            lines.Begin(Matrix4x4.CreateScale(1f + MergedChunk.LineLift) * batch.Model * view.ViewProjection, BorderColor);
            var chunks = batch.Current.Chunks;
            for (int i = 0; i < chunks.Count; i++)
            {
                var chunk = chunks[i];
                if (!chunk.HasLines || chunk.VisibleLineIndices == 0) continue;
                Rlgl.EnableVertexArray(chunk.LineVertexArray);
                GlElements.Lines(chunk.VisibleLineStart, chunk.VisibleLineIndices);
                BorderLines += chunk.VisibleLineIndices / 2;
            }
            DrawOutlines(batch, view);
            Rlgl.DisableVertexArray();
        }
        LineShader.End();
        Rlgl.EnableDepthMask();
    }

    // The outline of a highlighted member: its whole edge list, wider, in a pale tone of the highlight colour.
    private void DrawOutlines(MergedBatch batch, ViewState view)
    {
        var members = batch.Members;
        for (int i = 0; i < members.Count; i++)
        {
            var m = members[i];
            if (!m.Visible || !m.Outlined || m.Highlight is not { IsShowing: true } h) continue;
            float k = Math.Clamp(HighlightLook.Amount(h, view.Time) / 0.65f, 0f, 1f);
            var c = h.Color;
            Shaders.Lines.SetColor(new Vector4(0.35f + 0.65f * c.R, 0.35f + 0.65f * c.G, 0.35f + 0.65f * c.B, 0.55f + 0.45f * k));
            Rlgl.SetLineWidth(OutlineWidth);
            var level = batch.Current;
            foreach (var p in m.Pieces[level.Level])
            {
                var chunk = level.Chunks[p.Chunk];
                if (!chunk.HasLines || p.OutlineCount == 0) continue;
                Rlgl.EnableVertexArray(chunk.LineVertexArray);
                GlElements.Lines(p.OutlineStart, p.OutlineCount);
            }
            Rlgl.SetLineWidth(1f);
            Shaders.Lines.SetColor(BorderColor);
        }
    }

    private void SetColor(ColorF c) => Shaders.SetColor(c);

    public void Dispose()
    {
        _batches.Dispose();
        _meshes.Dispose();
        _still.Dispose();
        _backdrop.Dispose();
        _shaders?.Dispose();
        Backdrop?.Dispose();
        _particles.Dispose();
        _decals.Dispose();
    }
}
