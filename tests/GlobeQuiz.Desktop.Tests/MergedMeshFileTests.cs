using System.Runtime.CompilerServices;
using GlobeQuiz.Desktop.Rendering.Globe;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Game;
using GlobeQuiz.Game.Globe;
using GlobeQuiz.Game.Rounds;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.State;
using GlobeQuiz.Engine.Resources;

namespace GlobeQuiz.Desktop.Tests;

public class MergedMeshFileTests
{
    private static ResourceStore Assets() => new(ResourceStore.FindRoot(AppContext.BaseDirectory)!, new Logger { Output = null });

    public static TheoryData<string> Files() => new(GlobeMergeMembers.Sets.Select(s => s.FilePath));

    /// <summary>
    /// Each shipped merged file is exactly what the mesh build makes from the shipped meshes now: a changed country
    /// mesh, country table or merging code leaves it stale.
    /// </summary>
    [Theory]
    [MemberData(nameof(Files))]
    public void The_shipped_merged_meshes_are_what_the_mesh_build_makes_now(string path)
    {
        var assets = Assets();
        var full = assets.Resolve(path)!;
        Assert.True(File.Exists(full), $"{path} is missing: build it with `{PrebuiltMerges.RebuildCommand}`.");
        using var stream = File.OpenRead(full);
        var shipped = MergedMeshFile.Read(stream, path);
        var now = GlobeMergeMembers.Build(assets, GlobeMergeSet.Sets.Single(s => s.FilePath == path).Paths(CountryTable.FromText(assets.LoadText(CountryTable.Path)!)));
        var stale = now.Members.Zip(shipped.Members)
            .Where(p => p.First.Path != p.Second.Path || !p.First.Hash.AsSpan().SequenceEqual(p.Second.Hash))
            .Select(p => p.First.Path).ToList();
        if (now.Members.Count != shipped.Members.Count) stale.Add($"{shipped.Members.Count} members where there are {now.Members.Count}");
        Assert.True(stale.Count == 0, $"{path} is stale against {string.Join(", ", stale.Take(10))}: rebuild it with `{PrebuiltMerges.RebuildCommand}`.");
        var expected = new MemoryStream();
        now.Write(expected);
        Assert.True(expected.ToArray().AsSpan().SequenceEqual(File.ReadAllBytes(full)),
            $"{path} was made by other merging code: rebuild it with `{PrebuiltMerges.RebuildCommand}`.");
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("index")]
    [InlineData("magic")]
    [InlineData("member path")]
    public void A_damaged_merged_file_is_refused_with_its_name(string damage)
    {
        var bytes = File.ReadAllBytes(Assets().Resolve(GlobeMergeSet.Rounds.FilePath)!);
        switch (damage)
        {
            case "truncated": bytes = bytes[..(bytes.Length / 2)]; break;
            case "magic": bytes[0] = (byte)'X'; break;
            // The first member path's length prefix (after magic, version and count) runs on for ever.
            case "member path": bytes.AsSpan(12, 5).Fill(0xFF); break;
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

    /// <summary>
    /// Each scene's globe, as the scene builds it (a Random round: China with its alternative mesh; the timed mode and
    /// the challenge: every row with China's own), is covered by a shipped file: nothing is merged as it loads, and
    /// nothing is logged.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Play, 198)]
    [InlineData(SceneNames.Timed, 199)]
    [InlineData(SceneNames.Challenge, 199)]
    public void Each_scene_globe_is_covered_by_a_shipped_merged_file(string scene, int members)
    {
        var log = new Logger { Capture = true, Output = null };
        var rest = new List<BatchMember>();
        var made = new PrebuiltMerges(Assets(), log).Match(GlobeOf(scene), rest);
        Assert.True(made is not null, string.Join("; ", log.Entries.Select(e => e.Message)));
        Assert.Equal(members, made.Value.Members.Count);
        Assert.Empty(rest);
        Assert.Empty(log.Entries);
    }

    /// <summary>A missing, damaged or stale file costs only the globe it was made for, and says so once.</summary>
    [Theory]
    [InlineData("missing", "are missing")]
    [InlineData("damaged levels", "is truncated")]
    [InlineData("stale", "were made from a 'meshes/alt/cn_tw.gqm'")]
    public void A_bad_file_costs_only_its_own_globe_with_one_line(string fault, string line)
    {
        InFolder(root =>
        {
            var (rounds, all) = ShippedFiles();
            var log = new Logger { Capture = true, Output = null };
            var merges = MergesIn(root, log, rounds, fault switch
            {
                "missing" => null,
                "damaged levels" => HalfOf(all),
                // The rounds' file where the timed globe's should be.
                _ => rounds,
            });
            var rest = new List<BatchMember>();
            // The rounds' globe still comes from its file, and nothing is said of the other.
            Assert.NotNull(merges.Match(GlobeOf(SceneNames.Play), rest));
            Assert.Empty(log.Entries);
            Assert.Null(merges.Match(GlobeOf(SceneNames.Timed), rest));
            Assert.Null(merges.Match(GlobeOf(SceneNames.Challenge), rest));
            var entry = Assert.Single(log.Entries);
            Assert.Contains(line, entry.Message);
            Assert.Contains(PrebuiltMerges.RebuildCommand, entry.Message);
            Assert.NotNull(merges.Match(GlobeOf(SceneNames.Play), rest));
        });
    }

    /// <summary>
    /// The rounds' levels are read ahead on a worker from the first preload: the globe that asks gets them (a fault in
    /// them told once, as when read on the spot), and a globe of another file reads its own while they are let go.
    /// </summary>
    [Theory]
    [InlineData("whole", "")]
    [InlineData("damaged levels", "is truncated")]
    [InlineData("another globe first", "")]
    public void Levels_read_ahead_go_to_the_globe_that_asks(string kind, string line)
    {
        InFolder(root =>
        {
            var (rounds, all) = ShippedFiles();
            var log = new Logger { Capture = true, Output = null };
            var merges = MergesIn(root, log, kind == "damaged levels" ? HalfOf(rounds) : rounds, all);
            merges.Preload();
            Assert.True(merges.ReadingAhead);
            var rest = new List<BatchMember>();
            if (kind == "another globe first")
            {
                Assert.Equal(199, merges.Match(GlobeOf(SceneNames.Timed), rest)?.Members.Count);
                Assert.False(merges.ReadingAhead);
            }
            var made = merges.Match(GlobeOf(SceneNames.Play), rest);
            Assert.False(merges.ReadingAhead);
            if (line.Length == 0)
            {
                Assert.Equal(198, made?.Members.Count);
                Assert.Equal(MergedMeshFile.Read(new MemoryStream(rounds), "x").Levels[0].TriangleCount, made!.Value.Levels[0].TriangleCount);
                Assert.Empty(log.Entries);
                return;
            }
            Assert.Null(made);
            Assert.Null(merges.Match(GlobeOf(SceneNames.Play), rest));
            Assert.Contains(line, Assert.Single(log.Entries).Message);
        });
    }

    /// <summary>Only the file of the globe in use stays loaded: the next globe's file takes its place.</summary>
    [Fact]
    public void Only_the_file_in_use_is_kept()
    {
        var merges = new PrebuiltMerges(Assets(), new Logger { Output = null });
        var rest = new List<BatchMember>();
        // Both scenes built first, so only the files count between the two figures.
        var (rounds, timed) = (GlobeOf(SceneNames.Play), GlobeOf(SceneNames.Timed));
        var first = LevelsOf(merges, rounds, rest);
        long holdingOne = GC.GetTotalMemory(forceFullCollection: true);
        var second = LevelsOf(merges, timed, rest);
        long holdingNext = GC.GetTotalMemory(forceFullCollection: true);
        Assert.False(first.IsAlive, "the rounds' merged file is still held after the timed globe's was loaded");
        Assert.True(second.IsAlive);
        // A file is about 5.5 MB in memory: one file's worth, not two.
        Assert.True(holdingNext - holdingOne < 2_000_000, $"{(holdingNext - holdingOne) / 1e6:0.0} MB more held with the second file");
    }

    private static void InFolder(Action<string> test)
    {
        var root = Directory.CreateTempSubdirectory("globequiz-merged-files-").FullName;
        try
        {
            test(root);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    private static (byte[] Rounds, byte[] All) ShippedFiles()
    {
        var shipped = Assets();
        return (File.ReadAllBytes(shipped.Resolve(GlobeMergeSet.Rounds.FilePath)!), File.ReadAllBytes(shipped.Resolve(GlobeMergeSet.AllRows.FilePath)!));
    }

    // Its head is whole: the fault shows only when its levels are read.
    private static byte[] HalfOf(byte[] file) => file[..(file.Length / 2)];

    // The two merged files (a null one missing) in a resource folder of their own.
    private static PrebuiltMerges MergesIn(string root, Logger log, byte[] rounds, byte[]? all)
    {
        Directory.CreateDirectory(Path.Combine(root, "merged"));
        File.WriteAllBytes(Path.Combine(root, GlobeMergeSet.Rounds.FilePath), rounds);
        if (all is not null) File.WriteAllBytes(Path.Combine(root, GlobeMergeSet.AllRows.FilePath), all);
        return new PrebuiltMerges(new ResourceStore(root, log), log);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LevelsOf(PrebuiltMerges merges, List<BatchMember> globe, List<BatchMember> rest) =>
        new(merges.Match(globe, rest)!.Value.Levels);

    private static readonly Dictionary<string, List<BatchMember>> Globes = new();

    /// <summary>The members of the globe root's batch as the scene builds them, sorted as the renderer sorts them.</summary>
    private static List<BatchMember> GlobeOf(string scene)
    {
        if (Globes.TryGetValue(scene, out var known)) return known;
        var dir = Directory.CreateTempSubdirectory("globequiz-merged-").FullName;
        try
        {
            using var world = new World(ResourceStore.FindRoot(AppContext.BaseDirectory)!, new Logger { Output = null });
            GameSetup.Install(world, dir);
            GameSetup.Start(world);
            for (int i = 0; i < 600 && world.Scenes.ActiveScene?.Name != SceneNames.Title; i++) world.Step();
            if (scene == SceneNames.Play) PlayEntry.Start(world, 2, 0);
            else world.Scenes.LoadScene(scene);
            for (int i = 0; i < 600 && world.Scenes.ActiveScene?.Name != scene; i++) world.Step();
            world.Step();
            var globe = world.Find(RoundTags.Root_Globe)!;
            var members = RenderScene.Of(world).Renderers
                .Where(r => r.Mesh is { TriangleCount: > 0 } && !r.IsDestroyed && r.DrawnMaterial is not { Transparent: true }
                    && r.DrawnMaterial?.TexturePath is null && ReferenceEquals(SceneBatches.AnchorOf(r.GameObject), globe))
                .Select(r => new BatchMember(r, r.Mesh!)).ToList();
            Globes[scene] = members;
            return members;
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
