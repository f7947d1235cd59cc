using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Desktop.Rendering.Globe;

/// <summary>
/// The opaque renderers that sit at one anchor object's origin (every country under the globe root, the land, the sea,
/// the equator), merged into a few big meshes with a colour per vertex, at two levels of detail: the meshes as they
/// are, and a lighter copy for views where a grid cell of <see cref="MeshLod.Cell"/> is about a pixel. Each frame it
/// picks the level, culls clusters by their bounding spheres (outside the view, or wholly on the globe's far side),
/// rewrites the drawn index runs when that set changed, and rewrites a member's colours only when its look changed.
/// Only the level the first frame draws is uploaded then; the other goes up a chunk a frame from the next frame on
/// (at once if the view needs it sooner), so a scene's first frame does not carry both.
/// </summary>
public sealed class MergedBatch : IDisposable
{
    /// <summary>The lighter level is drawn while a grid cell covers at most this many pixels.</summary>
    public const float CoarsePixels = 1.5f;

    private readonly MergedLevel?[] _levels = new MergedLevel?[2];
    private readonly HashSet<MeshRenderer> _renderers;
    private long _colorsSeen = -1;
    private int _current = -1;

    /// <summary>A batch of the members; their levels are worked out here unless given (made ahead, in the members' order).</summary>
    public MergedBatch(GameObject anchor, IReadOnlyList<BatchMember> members, IReadOnlyList<MergedLevelData>? levels = null)
    {
        Anchor = anchor;
        Members = members;
        _renderers = new HashSet<MeshRenderer>(members.Select(m => m.Renderer), ReferenceEqualityComparer.Instance);
        FromFile = levels is not null;
        levels ??= BuildLevels(members.Select(m => new MergedLevelData.Input(m.Mesh, m.Outlined)).ToList());
        foreach (var data in levels) _levels[data.Level] = new MergedLevel(members, data);
    }

    /// <summary>Whether a renderer is one of the members.</summary>
    public bool Holds(MeshRenderer renderer) => _renderers.Contains(renderer);

    /// <summary>The members' levels: the meshes as they are, and the lighter copies when any is lighter.</summary>
    public static List<MergedLevelData> BuildLevels(IReadOnlyList<MergedLevelData.Input> members)
    {
        // Outlines and the lighter meshes are worked out per mesh, side by side; the packing that follows is in order.
        Parallel.ForEach(members, m =>
        {
            MeshEdges.Outline(m.Mesh);
            MeshEdges.Outline(MeshLod.Coarse(m.Mesh));
        });
        var levels = new List<MergedLevelData> { MergedLevelData.Build(members, 0) };
        // A lighter level only pays when it is lighter.
        if (members.Any(m => !ReferenceEquals(MeshLod.Coarse(m.Mesh), m.Mesh)))
            levels.Add(MergedLevelData.Build(members.Select(m => m with { Mesh = MeshLod.Coarse(m.Mesh) }).ToList(), 1, MeshLod.Cell * 0.5f));
        return levels;
    }

    /// <summary>True when the levels came made ahead (the mesh build's file), not worked out when the scene was drawn.</summary>
    public bool FromFile { get; }

    public GameObject Anchor { get; }

    public IReadOnlyList<BatchMember> Members { get; }

    /// <summary>Every level held.</summary>
    public IEnumerable<MergedLevel> Levels => _levels.OfType<MergedLevel>();

    /// <summary>True once every level is on the GPU.</summary>
    public bool Uploaded
    {
        get
        {
            foreach (var level in _levels)
                if (level is { Uploaded: false }) return false;
            return true;
        }
    }

    /// <summary>The level drawn this frame.</summary>
    public MergedLevel Current => _levels[Math.Max(0, _current)]!;

    public Matrix4x4 Model { get; private set; } = Matrix4x4.Identity;

    /// <summary>Members drawn this frame.</summary>
    public int VisibleMembers { get; private set; }

    /// <summary>Picks the level, culls, and refreshes index runs and colours for this frame.</summary>
    public void Prepare(ViewState view)
    {
        Model = Anchor.Transform.LocalToWorld;
        var scale = Anchor.Transform.LossyScale;
        float grow = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        float distance = Vector3.Distance(view.Eye, Model.Translation);
        float pixelsPerUnit = view.Height * 0.5f / (MathF.Max(distance, 1e-3f) * view.TanY);
        int level = _levels[1] is not null && MeshLod.Cell * grow * pixelsPerUnit <= CoarsePixels ? 1 : 0;
        bool waited = !_levels[level]!.Uploaded;
        if (waited) Upload(_levels[level]!, wholly: true);
        bool switched = level != _current;
        _current = level;
        VisibleMembers = Current.Cull(Members, view, Model, grow, switched);
        RefreshColors(view.Time);
        if (waited) return;
        foreach (var other in _levels)
        {
            if (other is not { Uploaded: false }) continue;
            Upload(other, wholly: false);
            break;
        }
    }

    // A chunk (or all that are left) of a level; a level that is then whole gets the colours its members have now.
    private void Upload(MergedLevel level, bool wholly)
    {
        bool whole = level.UploadNext();
        while (wholly && !whole) whole = level.UploadNext();
        if (!whole) return;
        foreach (var m in Members)
            if (m.ColorWritten) WriteColor(level, m, m.WrittenColor);
    }

    private static void WriteColor(MergedLevel level, BatchMember m, uint packed)
    {
        foreach (var p in m.Pieces[level.Level])
        {
            level.Chunks[p.Chunk].WriteColors(p.VertexStart, p.VertexCount, packed);
        }
    }

    private void RefreshColors(float time)
    {
        long now = RenderVersion.Current;
        bool animating = false;
        var members = Members;
        for (int i = 0; i < members.Count; i++) animating |= HighlightLook.IsAnimating(members[i].Highlight);
        if (now == _colorsSeen && !animating) return;
        _colorsSeen = now;
        for (int i = 0; i < members.Count; i++)
        {
            var m = members[i];
            uint packed = Pack(m, time);
            if (m.ColorWritten && packed == m.WrittenColor) continue;
            m.WrittenColor = packed;
            m.ColorWritten = true;
            foreach (var level in _levels)
                if (level is { Uploaded: true }) WriteColor(level, m, packed);
        }
    }

    private static uint Pack(BatchMember m, float time)
    {
        var material = m.Renderer.DrawnMaterial;
        var c = HighlightLook.Surface(material?.Color ?? ColorF.White, m.Highlight, time);
        // The alpha of a merged vertex carries the lit switch; merged meshes are opaque.
        return NativeMesh.Pack(Byte(c.R), Byte(c.G), Byte(c.B), material?.Lit ?? true ? (byte)255 : (byte)0);
    }

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);

    public void Dispose()
    {
        foreach (var level in _levels) level?.Dispose();
    }
}
