/*
 * Compares the asset manifest with the files on disk, and the manifest tool's list of file endings
 * with the game's. The second check matters to the first: an ending known to one side alone would
 * leave files unlisted or unchecked.
 */
using GlobeQuiz.Engine.Resources;

namespace GlobeQuiz.Tests.Content;

/// <summary>The asset list the game checks fonts, pictures and sounds against matches what is shipped.</summary>
public sealed class ManifestTests
{
    [Fact]
    public void Every_shipped_font_picture_and_sound_is_listed_with_its_current_sum_and_nothing_else_is()
    {
        var listed = AssetManifest.Parse(File.ReadAllText(ContentAssets.PathOf(AssetManifest.FileName)));
        // Paths are made relative with forward slashes so that they match the manifest's keys on
        // every platform.
        var shipped = Directory.GetFiles(ContentAssets.Root, "*", SearchOption.AllDirectories)
            .Where(f => AssetManifest.Extensions.Any(e => f.EndsWith(e, StringComparison.OrdinalIgnoreCase)))
            .ToDictionary(f => Path.GetRelativePath(ContentAssets.Root, f).Replace(Path.DirectorySeparatorChar, '/'),
                f => AssetManifest.Hash(File.ReadAllBytes(f)), StringComparer.Ordinal);

        // Collects listed files that are gone or have another sum, then shipped files that are not
        // listed.
        var stale = listed.Where(p => !shipped.TryGetValue(p.Key, out var sum) || sum != p.Value).Select(p => p.Key)
            .Concat(shipped.Keys.Where(k => !listed.ContainsKey(k)))
            .Distinct().Order(StringComparer.Ordinal).ToArray();
        Assert.True(stale.Length == 0,
            $"assets/{AssetManifest.FileName} is stale for {string.Join(", ", stale)}; run: node tools/manifest/build.mjs");
    }

    [Fact]
    public void The_manifest_tool_covers_the_endings_the_game_checks()
    {
        var tool = File.ReadAllText(Path.Combine(ContentAssets.Root, "..", "tools", "manifest", "build.mjs"));
        var line = tool.Split('\n').Single(l => l.StartsWith("const extensions", StringComparison.Ordinal));
        // Takes the text between the brackets, so the tool must keep the list on one line, in the
        // same order, with double quotes and a comma and space between endings.
        Assert.Equal(AssetManifest.Extensions.Select(e => $"\"{e}\""), line.Split('[', ']')[1].Split(", "));
    }
}
