using System.Numerics;

namespace GlobeQuiz.Desktop.Rendering.Globe;

/// <summary>
/// One level of detail of a merged batch on the GPU: the chunks of its <see cref="MergedLevelData"/> uploaded one by
/// one (<see cref="UploadNext"/>), and the members' pieces and clusters handed to them. Each frame it culls clusters
/// and rewrites the drawn runs.
/// </summary>
public sealed class MergedLevel : IDisposable
{
    private readonly List<MergedChunk> _chunks = new();
    private readonly List<BatchMember.Cluster>[] _visible;
    private MergedLevelData? _toUpload;

    /// <summary>The level with nothing uploaded yet; the members' pieces and clusters of it are set now.</summary>
    public MergedLevel(IReadOnlyList<BatchMember> members, MergedLevelData data)
    {
        Level = data.Level;
        TriangleCount = data.TriangleCount;
        for (int m = 0; m < members.Count; m++)
        {
            members[m].Pieces[Level].Clear();
            members[m].Pieces[Level].AddRange(data.Pieces[m]);
            members[m].Clusters[Level].Clear();
            foreach (var c in data.Clusters[m])
                members[m].Clusters[Level].Add(new BatchMember.Cluster(c.Chunk, c.IndexStart, c.IndexCount, c.LineStart, c.LineCount, c.Center, c.Radius));
        }
        _toUpload = data.Chunks.Count > 0 ? data : null;
        _visible = data.Chunks.Select(_ => new List<BatchMember.Cluster>()).ToArray();
    }

    /// <summary>True once every chunk is on the GPU; only then is the level drawn or coloured.</summary>
    public bool Uploaded => _toUpload is null;

    /// <summary>Uploads the next chunk; true once every chunk is up.</summary>
    public bool UploadNext()
    {
        if (_toUpload is not { } data) return true;
        _chunks.Add(new MergedChunk(data.Chunks[_chunks.Count]));
        if (_chunks.Count == data.Chunks.Count) _toUpload = null;
        return Uploaded;
    }

    public int Level { get; }

    public IReadOnlyList<MergedChunk> Chunks => _chunks;

    public int TriangleCount { get; }

    /// <summary>Culls clusters against the view; rewrites the drawn runs when the set changed (or when asked to).</summary>
    public int Cull(IReadOnlyList<BatchMember> members, ViewState view, Matrix4x4 model, float grow, bool force)
    {
        var origin = model.Translation;
        bool changed = force;
        int visible = 0;
        foreach (var m in members)
        {
            bool drawn = m.Renderer.IsDrawn, any = false;
            foreach (var c in m.Clusters[Level])
            {
                bool show = drawn;
                if (show)
                {
                    var center = Vector3.Transform(c.Center, model);
                    float radius = c.Radius * grow;
                    show = view.SphereInView(center, radius) && !view.OnFarSide(origin, center, radius);
                }
                any |= show;
                if (show == c.Visible) continue;
                c.Visible = show;
                changed = true;
            }
            m.Visible = any;
            if (any) visible++;
        }
        if (changed)
        {
            foreach (var list in _visible) list.Clear();
            foreach (var m in members)
                foreach (var c in m.Clusters[Level])
                    if (c.Visible) _visible[c.Chunk].Add(c);
            for (int i = 0; i < _chunks.Count; i++) _chunks[i].SetVisible(_visible[i]);
        }
        return visible;
    }

    public void Dispose()
    {
        foreach (var c in _chunks) c.Dispose();
        _chunks.Clear();
    }
}
