using System.Diagnostics;
using System.Numerics;
using GlobeQuiz.Desktop;
using GlobeQuiz.Desktop.Rendering.Globe;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Physics;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Game;
using GlobeQuiz.Game.Globe;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.State;
using Raylib_cs;
using Camera = GlobeQuiz.Engine.Rendering.Camera;
using Ray = GlobeQuiz.Engine.Physics.Ray;

namespace GlobeQuiz.Bench;

/// <summary>
/// In one window: the play scene at the whole-world view against a bare Raylib loop that draws the same meshes with
/// one DrawMesh each, and one tap's pick against Raylib's mesh collision over every country mesh.
/// </summary>
public static class GlobeBench
{
    private const int WarmFrames = 30;
    private const int TimedFrames = 120;
    private const int Rounds = 5;

    public sealed record Figures(double PlaySceneBuildMs, double FirstFrameMs, double FrameMs, double FloorMs, double Ratio, double PickUs, double RaylibPickUs, double SamePick, int Triangles, int DrawCalls, int BorderLines);

    public static Figures Run(string dataDir)
    {
        using var world = new World(ResourceStore.FindRoot(AppContext.BaseDirectory)!, new Logger { Output = null });
        GameSetup.Install(world, dataDir);
        using var window = GameWindow.Open(world, scripted: true) ?? throw new InvalidOperationException("no window");
        GameSetup.Start(world);
        for (int i = 0; i < 5; i++) window.StepAndDraw();

        var watch = Stopwatch.StartNew();
        PlayEntry.Start(world, 2, 0);
        world.Step();
        double buildMs = watch.Elapsed.TotalMilliseconds;
        if (world.Scenes.ActiveScene?.Name != SceneNames.Play) throw new InvalidOperationException("the play scene did not load");
        watch.Restart();
        window.StepAndDraw();
        double firstFrameMs = watch.Elapsed.TotalMilliseconds;

        var floor = Floor.Load(world);
        try
        {
            var game = new List<double>();
            var bare = new List<double>();
            for (int r = 0; r < Rounds; r++)
            {
                // Interleaved, so a busy moment of the machine weighs on both sides of a round's ratio.
                bare.Add(TimeFrames(floor.DrawFrame));
                game.Add(TimeFrames(window.StepAndDraw));
            }
            var pass = window.Renderer.Passes.OfType<GlobePass>().Single();
            window.StepAndDraw();
            var (pick, raylibPick, same) = Picks(world, floor);
            var ratios = game.Zip(bare, (g, b) => g / b).ToList();
            return new Figures(buildMs, firstFrameMs, Median(game), Median(bare), Median(ratios), pick, raylibPick, same, pass.Triangles, pass.DrawCalls, pass.BorderLines);
        }
        finally
        {
            floor.Dispose();
        }
    }

    private static double TimeFrames(Action frame)
    {
        for (int i = 0; i < WarmFrames; i++) frame();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < TimedFrames; i++) frame();
        return watch.Elapsed.TotalMilliseconds / TimedFrames;
    }

    // Taps on a grid over the globe's disc: the engine's pick and Raylib's, each timed per tap. Warm-up passes let the
    // engine build each country's triangle tree once (what the first tap on a country pays), so the figure is a tap's.
    private static (double EngineUs, double RaylibUs, double Same) Picks(World world, Floor floor)
    {
        var camera = Camera.MainOf(world)!;
        var engine = new List<double>();
        var raylib = new List<double>();
        int same = 0, taps = 0;
        var watch = new Stopwatch();
        var rays = new List<Ray>();
        for (int y = 120; y <= 600; y += 60)
            for (int x = 400; x <= 880; x += 60)
                rays.Add(camera.ScreenPointToRay(x, y));
        // A few passes and a pause let the runtime finish compiling the hot path, as it has in a game that runs a while.
        for (int pass = 0; pass < 20; pass++)
            foreach (var ray in rays) Physics.Raycast(world, ray, out _);
        Thread.Sleep(300);
        foreach (var ray in rays) Physics.Raycast(world, ray, out _);
        // Each kind timed in its own loop: Raylib's walk over every vertex would otherwise push the engine's data out of
        // the caches between taps.
        var engineIds = new List<int>();
        foreach (var ray in rays)
        {
            watch.Restart();
            bool hit = Physics.Raycast(world, ray, out var h);
            engine.Add(watch.Elapsed.TotalMicroseconds);
            engineIds.Add(hit && h.GameObject.GetComponent<Cnt_Object>() is { } c ? c.Cnt_id : -1);
        }
        for (int i = 0; i < rays.Count; i++)
        {
            watch.Restart();
            int raylibId = floor.Pick(rays[i]);
            raylib.Add(watch.Elapsed.TotalMicroseconds);
            taps++;
            if (engineIds[i] == raylibId) same++;
        }
        return (Median(engine), Median(raylib), (double)same / taps);
    }

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    /// <summary>The bare loop: every mesh of the globe uploaded on its own and drawn with Raylib's default material.</summary>
    private sealed class Floor : IDisposable
    {
        private readonly List<(Mesh Mesh, Color Color, int Id)> _meshes = new();
        private readonly Raylib_cs.Material _material = Raylib.LoadMaterialDefault();
        private Matrix4x4 _globe;
        private Camera3D _camera;

        public static Floor Load(World world)
        {
            var floor = new Floor();
            var rows = CountryTable.Parse(world.Resources.LoadText("data/countries.csv")!);
            for (int id = 0; id < 196; id++)
                floor.Add(Read(world, "meshes/" + rows[id][2] + ".gqm"), new Color(200, 200, 190, 255), id);
            floor.Add(Read(world, "meshes/land.gqm"), new Color(204, 204, 201, 255), -1);
            floor.Add(GlobeMeshes.Sphere(CountryTemplates.Sea_Radius), new Color(27, 79, 143, 255), -2);
            var globe = world.FindWithTag(GlobeQuiz.Game.Rounds.RoundTags.Root_Globe)!;
            floor._globe = globe.Transform.LocalToWorld;
            var cam = Camera.MainOf(world)!;
            floor._camera = new Camera3D(cam.Transform.Position, Vector3.Zero, cam.Transform.Up, cam.FieldOfView, CameraProjection.Perspective);
            return floor;
        }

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

        public unsafe void DrawFrame()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(13, 20, 41, 255));
            Raylib.BeginMode3D(_camera);
            var transform = Matrix4x4.Transpose(_globe);
            foreach (var (mesh, color, _) in _meshes)
            {
                _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
                Raylib.DrawMesh(mesh, _material, transform);
            }
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }


        /// <summary>The country a ray hits first over every mesh, as Raylib finds it (−1 land, −2 sea, −3 nothing).</summary>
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
}
