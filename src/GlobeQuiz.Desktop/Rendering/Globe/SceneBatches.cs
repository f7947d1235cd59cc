using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Rendering;

namespace GlobeQuiz.Desktop.Rendering.Globe;

/// <summary>
/// Sorts a world's renderers into merged batches and single draws. A renderer is merged when it is opaque, has no
/// texture and sits at its parent's origin (no offset, turn or scale), so it moves with an anchor: the nearest
/// ancestor that has a transform of its own. Everything else is drawn on its own. The sorting is redone only when
/// something drawable changed (<see cref="RenderVersion"/>), and a batch is rebuilt only when its members changed.
/// </summary>
public sealed class SceneBatches : IDisposable
{
    private readonly Dictionary<GameObject, List<MergedBatch>> _batches = new(ReferenceEqualityComparer.Instance);
    private readonly List<MergedBatch> _all = new();
    private readonly List<BatchMember> _rest = new();
    private readonly Dictionary<GameObject, List<MeshRenderer>> _groups = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshRenderer> _opaque = new();
    private readonly List<MeshRenderer> _transparent = new();
    private readonly List<GameObject> _gone = new();
    private readonly List<MeshRenderer> _scratch = new();
    private long _seen = -1;

    /// <summary>Merged meshes made ahead by the mesh build, when a resource store was given.</summary>
    public PrebuiltMerges? Prebuilt { get; set; }

    /// <summary>Every batch: per anchor, the part made ahead (if any) first, then the rest.</summary>
    public IReadOnlyList<MergedBatch> Batches => _all;

    public IReadOnlyList<MeshRenderer> Opaque => _opaque;

    public IReadOnlyList<MeshRenderer> Transparent => _transparent;

    /// <summary>How many batches were rebuilt since the start (tests and the bench read it).</summary>
    public int Rebuilds { get; private set; }

    public void Update(RenderScene scene)
    {
        LetGoOfUploadedFile();
        long now = RenderVersion.Current;
        if (now == _seen) return;
        _seen = now;

        foreach (var list in _groups.Values) list.Clear();
        _opaque.Clear();
        _transparent.Clear();
        foreach (var r in scene.Renderers)
        {
            if (r.Mesh is not { TriangleCount: > 0 } || r.IsDestroyed) continue;
            var material = r.DrawnMaterial;
            if (material is { Transparent: true }) _transparent.Add(r);
            else if (material?.TexturePath is null && AnchorOf(r.GameObject) is { } anchor)
            {
                if (!_groups.TryGetValue(anchor, out var list)) _groups[anchor] = list = new List<MeshRenderer>();
                list.Add(r);
            }
            else _opaque.Add(r);
        }

        foreach (var (anchor, list) in _groups)
        {
            // Shells round the anchor (the sea) go last, so the depth test spares their pixels under the land.
            ShellsLast(list);
            if (_batches.TryGetValue(anchor, out var parts) && SameMembers(parts, list)) continue;
            if (parts is not null)
                foreach (var b in parts) b.Dispose();
            _batches.Remove(anchor);
            if (list.Count == 0 || anchor.IsDestroyed) continue;
            _batches[anchor] = Merge(anchor, list.Select(r => new BatchMember(r, r.Mesh!)).ToList());
            Rebuilds++;
        }
        _all.Clear();
        foreach (var parts in _batches.Values) _all.AddRange(parts);
        foreach (var (anchor, list) in _groups)
            if (list.Count == 0) _gone.Add(anchor);
        foreach (var anchor in _gone) _groups.Remove(anchor);
        _gone.Clear();
        // The globe left the screen: its file is read ahead for the next scene that shows one.
        if (!AnyFromFile()) Prebuilt?.ReadAheadAgain();
    }

    // Once the batch made from a file has every level on the GPU, nothing reads the file's vertices again.
    private void LetGoOfUploadedFile()
    {
        if (Prebuilt is not { HoldsLevels: true } prebuilt || !AnyFromFile()) return;
        foreach (var b in _all)
            if (b.FromFile && !b.Uploaded) return;
        prebuilt.LetGo();
    }

    private bool AnyFromFile()
    {
        foreach (var b in _all)
            if (b.FromFile) return true;
        return false;
    }

    // The part the mesh build made ahead, when the file covers some of the members, then the others merged here.
    private List<MergedBatch> Merge(GameObject anchor, List<BatchMember> members)
    {
        var parts = new List<MergedBatch>(2);
        if (Prebuilt?.Match(members, _rest) is { } made)
        {
            parts.Add(new MergedBatch(anchor, made.Members, made.Levels));
            if (_rest.Count > 0) parts.Add(new MergedBatch(anchor, _rest.ToList()));
        }
        else parts.Add(new MergedBatch(anchor, members));
        return parts;
    }

    // The same renderers with the same meshes and looks as when the parts were made, whichever part holds each.
    private static bool SameMembers(List<MergedBatch> parts, List<MeshRenderer> renderers)
    {
        int count = 0;
        foreach (var part in parts)
        {
            count += part.Members.Count;
            foreach (var m in part.Members)
            {
                if (!ReferenceEquals(m.Mesh, m.Renderer.Mesh) || m.Renderer.IsDestroyed) return false;
                // The lit switch decides whether a member has an outline.
                if (m.Outlined != BatchMember.WantsOutline(m.Renderer)) return false;
            }
        }
        if (count != renderers.Count) return false;
        foreach (var r in renderers)
            if (!AnyHolds(parts, r)) return false;
        return true;
    }

    // A loop, not a lambda: this runs for every renderer each time anything drawable changes.
    private static bool AnyHolds(List<MergedBatch> parts, MeshRenderer renderer)
    {
        foreach (var part in parts)
            if (part.Holds(renderer)) return true;
        return false;
    }

    // A stable split: everything else in its order, then the shells in theirs.
    private void ShellsLast(List<MeshRenderer> list)
    {
        _scratch.Clear();
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (IsShell(r)) _scratch.Add(r);
            else list[kept++] = r;
        }
        for (int i = 0; i < _scratch.Count; i++) list[kept + i] = _scratch[i];
    }

    // A mesh round its own origin rather than off to one side of it.
    private static bool IsShell(MeshRenderer r) => r.Mesh is { } m && m.BoundingCenter.Length() < m.BoundingRadius * 0.5f;

    /// <summary>The object a merged renderer moves with, or null when it is drawn on its own.</summary>
    public static GameObject? AnchorOf(GameObject obj)
    {
        if (!AtOrigin(obj.Transform)) return null;
        var anchor = obj.Parent;
        while (anchor is { Parent: not null } && AtOrigin(anchor.Transform)) anchor = anchor.Parent;
        return anchor;
    }

    private static bool AtOrigin(Transform t) =>
        t.LocalPosition == Vector3.Zero && t.LocalRotation == Quaternion.Identity && t.LocalScale == Vector3.One;

    public void Dispose()
    {
        foreach (var b in _all) b.Dispose();
        _batches.Clear();
        _all.Clear();
    }
}
