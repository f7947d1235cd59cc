using GlobeQuiz.Desktop.Rendering.Globe;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Game;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.State;
using GlobeQuiz.Engine.Resources;

namespace GlobeQuiz.Desktop.Tests;

public class MergedMeshFileTests
{
    private static ResourceStore Assets() => new(ResourceStore.FindRoot(AppContext.BaseDirectory)!, new Logger { Output = null });

    /// <summary>
    /// The shipped merged meshes are exactly what the mesh build makes from the shipped meshes now: a changed country
    /// mesh, country table or merging code leaves them stale.
    /// </summary>
    [Fact]
    public void The_shipped_merged_meshes_are_what_the_mesh_build_makes_now()
    {
        var assets = Assets();
        var full = assets.Resolve(MergedMeshFile.GlobePath)!;
        Assert.True(File.Exists(full), $"{MergedMeshFile.GlobePath} is missing: build it with `{PrebuiltMerges.RebuildCommand}`.");
        using var stream = File.OpenRead(full);
        var shipped = MergedMeshFile.Read(stream, MergedMeshFile.GlobePath);
        var now = GlobeMergeMembers.Build(assets);
        var stale = now.Members.Zip(shipped.Members)
            .Where(p => p.First.Path != p.Second.Path || !p.First.Hash.AsSpan().SequenceEqual(p.Second.Hash))
            .Select(p => p.First.Path).ToList();
        if (now.Members.Count != shipped.Members.Count) stale.Add($"{shipped.Members.Count} members where there are {now.Members.Count}");
        Assert.True(stale.Count == 0, $"{MergedMeshFile.GlobePath} is stale against {string.Join(", ", stale.Take(10))}: rebuild it with `{PrebuiltMerges.RebuildCommand}`.");
        var expected = new MemoryStream();
        now.Write(expected);
        Assert.True(expected.ToArray().AsSpan().SequenceEqual(File.ReadAllBytes(full)),
            $"{MergedMeshFile.GlobePath} was made by other merging code: rebuild it with `{PrebuiltMerges.RebuildCommand}`.");
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("index")]
    [InlineData("magic")]
    public void A_damaged_merged_file_is_refused_with_its_name(string damage)
    {
        var bytes = File.ReadAllBytes(Assets().Resolve(MergedMeshFile.GlobePath)!);
        switch (damage)
        {
            case "truncated": bytes = bytes[..(bytes.Length / 2)]; break;
            case "magic": bytes[0] = (byte)'X'; break;
            case "index":
                // The last index of the first level's first chunk's triangles pushed past its vertices.
                var file = MergedMeshFile.Read(new MemoryStream(bytes), "x");
                var chunk = file.Levels[0].Chunks[0];
                chunk.Triangles[^1] = (ushort)chunk.Positions.Length;
                var damaged = new MemoryStream();
                file.Write(damaged);
                bytes = damaged.ToArray();
                break;
        }
        var ex = Assert.Throws<InvalidDataException>(() => MergedMeshFile.Read(new MemoryStream(bytes), "globe.gqmb"));
        Assert.Contains("globe.gqmb", ex.Message);
    }

    /// <summary>The play scene's globe, as a Random round builds it, is what the file was made from: nothing is merged as it loads.</summary>
    [Fact]
    public void The_play_scene_globe_is_covered_by_the_shipped_merged_meshes()
    {
        var dir = Directory.CreateTempSubdirectory("globequiz-merged-").FullName;
        try
        {
            var log = new Logger { Capture = true, Output = null };
            using var world = new World(ResourceStore.FindRoot(AppContext.BaseDirectory)!, log);
            GameSetup.Install(world, dir);
            GameSetup.Start(world);
            PlayEntry.Start(world, 2, 0);
            for (int i = 0; i < 600 && world.Scenes.ActiveScene?.Name != SceneNames.Play; i++) world.Step();
            world.Step();
            var members = RenderScene.Of(world).Renderers
                .Where(r => r.Mesh is { TriangleCount: > 0 } && r.IsDrawn && SceneBatches.AnchorOf(r.GameObject) is not null && r.DrawnMaterial?.Transparent != true)
                .Select(r => new BatchMember(r, r.Mesh!)).ToList();
            var rest = new List<BatchMember>();
            var made = new PrebuiltMerges(world.Resources, log).Match(members, rest);
            Assert.True(made is not null, string.Join("; ", log.Entries.Select(e => e.Message)));
            Assert.Equal(198, made.Value.Members.Count);
            Assert.Empty(rest);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
