using GlobeQuiz.Engine.Resources;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering.Globe;

/// <summary>
/// Meshes drawn on their own (the sea, arrows, clouds), uploaded on first use. Scenes make fresh meshes each time they
/// load, so a mesh not drawn for a while is unloaded again.
/// </summary>
public sealed class GpuMeshCache : IDisposable
{
    private const int KeepFrames = 300;

    private readonly Dictionary<MeshData, Entry> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshData> _stale = new();
    private long _frame;

    private sealed class Entry(Mesh[] parts)
    {
        public Mesh[] Parts { get; } = parts;

        public long LastUsed { get; set; }
    }

    /// <summary>Meshes let go since the start.</summary>
    public long Released { get; private set; }

    /// <summary>How many meshes are on the GPU now.</summary>
    public int HeldCount => _meshes.Count;

    public IReadOnlyList<Mesh> Get(MeshData data)
    {
        if (!_meshes.TryGetValue(data, out var entry))
        {
            var pieces = MeshSplitter.Split(data);
            var parts = new Mesh[pieces.Count];
            for (int i = 0; i < pieces.Count; i++)
            {
                var p = pieces[i];
                var mesh = NativeMesh.Allocate(p.Positions, p.Normals, colors: p.Alphas is not null, p.Indices.Length);
                var slots = NativeMesh.Indices(mesh);
                for (int k = 0; k < p.Indices.Length; k++) slots[k] = (ushort)p.Indices[k];
                if (p.Alphas is { } alphas)
                {
                    var colors = NativeMesh.Colors(mesh);
                    for (int k = 0; k < alphas.Length; k++) colors[k] = NativeMesh.Pack(255, 255, 255, (byte)MathF.Round(Math.Clamp(alphas[k], 0f, 1f) * 255f));
                }
                Raylib.UploadMesh(ref mesh, false);
                NativeMesh.DropUploadedPositions(ref mesh);
                parts[i] = mesh;
            }
            entry = new Entry(parts);
            _meshes[data] = entry;
        }
        entry.LastUsed = _frame;
        return entry.Parts;
    }

    /// <summary>Call once a frame, after drawing: unloads meshes that have not been drawn for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 60 != 0) return;
        foreach (var (data, entry) in _meshes)
            if (_frame - entry.LastUsed > KeepFrames) _stale.Add(data);
        foreach (var data in _stale)
        {
            foreach (var m in _meshes[data].Parts) Raylib.UnloadMesh(m);
            _meshes.Remove(data);
            Released++;
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _meshes.Values)
            foreach (var m in entry.Parts) Raylib.UnloadMesh(m);
        _meshes.Clear();
    }
}
