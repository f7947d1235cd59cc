using System.Numerics;
using GlobeQuiz.Desktop.Rendering.Globe;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Game.Globe;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Rounds;
using Raylib_cs;
using Camera = GlobeQuiz.Engine.Rendering.Camera;
using Ray = GlobeQuiz.Engine.Physics.Ray;

namespace GlobeQuiz.Bench;

/// <summary>
/// The bare loop: every mesh of the globe (the 196 countries, the land, the sea) uploaded on its own and drawn with
/// Raylib's default material, one DrawMesh each, through Raylib's own camera placed where the play scene's is.
/// </summary>
public sealed class Floor : IDisposable
{
    private readonly List<(Mesh Mesh, Color Color, int Id)> _meshes = new();
    private readonly Raylib_cs.Material _material = Raylib.LoadMaterialDefault();
    private readonly World _world;
    private Matrix4x4 _globe;
    private Camera3D _camera;

    private Floor(World world) => _world = world;

    public static Floor Load(World world)
    {
        var floor = new Floor(world);
        var rows = CountryTable.Parse(world.Resources.LoadText("data/countries.csv")!);
        for (int id = 0; id < 196; id++)
            floor.Add(Read(world, "meshes/" + rows[id][2] + ".gqm"), new Color(200, 200, 190, 255), id);
        floor.Add(Read(world, "meshes/land.gqm"), new Color(204, 204, 201, 255), -1);
        floor.Add(GlobeMeshes.Sphere(CountryTemplates.Sea_Radius), new Color(27, 79, 143, 255), -2);
        floor.Follow();
        return floor;
    }

    // A fresh read, not the scene's copy: the floor owns its meshes.
    private static MeshData Read(World world, string path)
    {
        using var stream = File.OpenRead(world.Resources.Resolve(path)!);
        return MeshFile.Read(stream, path);
    }

    private void Add(MeshData data, Color color, int id)
    {
        foreach (var piece in MeshSplitter.Split(data))
        {
            var mesh = NativeMesh.Allocate(piece.Positions, piece.Normals, colors: false, piece.Indices.Length);
            var slots = NativeMesh.Indices(mesh);
            // Back to the file's winding: a bare loop draws the meshes as they come, through Raylib's own camera.
            for (int i = 0; i + 2 < piece.Indices.Length; i += 3)
                (slots[i], slots[i + 1], slots[i + 2]) = ((ushort)piece.Indices[i], (ushort)piece.Indices[i + 2], (ushort)piece.Indices[i + 1]);
            Raylib.UploadMesh(ref mesh, false);
            _meshes.Add((mesh, color, id));
        }
    }

    /// <summary>Takes the globe's turn and the camera's place and field of view from the play scene as they are now.</summary>
    public void Follow()
    {
        _globe = _world.FindWithTag(RoundTags.Root_Globe)!.Transform.LocalToWorld;
        var cam = Camera.MainOf(_world)!;
        _camera = new Camera3D(cam.Transform.Position, Vector3.Zero, cam.Transform.Up, cam.FieldOfView, CameraProjection.Perspective);
    }

    public void DrawFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(13, 20, 41, 255));
        Raylib.BeginMode3D(_camera);
        var transform = Matrix4x4.Transpose(_globe);
        foreach (var (mesh, color, _) in _meshes)
        {
            unsafe
            {
                _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
            }
            Raylib.DrawMesh(mesh, _material, transform);
        }
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    /// <summary>The country a ray hits first over every mesh, as Raylib finds it (−1 land, sea or nothing).</summary>
    public int Pick(Ray ray)
    {
        var r = new Raylib_cs.Ray(ray.Origin, ray.Direction);
        var transform = Matrix4x4.Transpose(_globe);
        float best = float.MaxValue;
        int id = -3;
        foreach (var (mesh, _, meshId) in _meshes)
        {
            var hit = Raylib.GetRayCollisionMesh(r, mesh, transform);
            if (!hit.Hit || hit.Distance >= best) continue;
            best = hit.Distance;
            id = meshId;
        }
        return id < -1 ? -1 : id;
    }

    public void Dispose()
    {
        foreach (var (mesh, _, _) in _meshes) Raylib.UnloadMesh(mesh);
    }
}
