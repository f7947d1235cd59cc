using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Resources;

namespace GlobeQuiz.Engine.Rendering;

/// <summary>Holds the mesh that the object's <see cref="MeshRenderer"/> draws; null draws nothing.</summary>
public sealed class MeshFilter : Component
{
    private MeshData? _mesh;
    private long _stamp = RenderVersion.Next();

    public MeshData? Mesh
    {
        get => _mesh;
        set
        {
            if (ReferenceEquals(_mesh, value)) return;
            _mesh = value;
            _stamp = RenderVersion.Next();
        }
    }

    public long Version => _stamp;
}
