/*
 * Checks the trophy screen's data against the shipped files and the game's award rules. Table
 * reads a trophy table into rows of cells addressed as [category][trophy], which give the picture
 * names and the keys of the condition texts. The first test looks at the pictures, and the second
 * pulls the numbers out of the translated conditions and compares them with the constants the game
 * uses.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Game.Rounds;
using GlobeQuiz.Game.Screens.Trophies;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Content;

/// <summary>The trophy screen's shipped pictures and the conditions' numbers, against what the rounds award.</summary>
public partial class TrophyContentTests
{
    private static readonly ResourceStore Store = new(TestWorld.AssetRoot, new Logger { Capture = true, Output = null });

    private static List<string[]> Table(string path)
    {
        var rows = new List<string[]>();
        TrophyTables.Parse(File.ReadAllText(Path.Combine(TestWorld.AssetRoot, path)), rows);
        return rows;
    }

    [Fact]
    public void Every_trophy_has_a_picture_of_its_own_and_the_screen_has_its_art()
    {
        var failures = new Failures();
        var files = Table(TrophyTables.FilePath);
        // Holds hashes of the file contents, so two trophies sharing the same picture under
        // different names are still caught.
        var seen = new HashSet<string>();
        for (int c = 0; c < TrophyTables.TrophyCounts.Count; c++)
            for (int t = 0; t < TrophyTables.TrophyCounts[c]; t++)
            {
                var path = Controller_TY.Picture_Folder + files[c][t] + Controller_TY.Picture_Extension;
                failures.Check(Store.IsImage(path), $"[{c}][{t}]: {path} is no picture");
                failures.Check(seen.Add(Convert.ToHexString(File.ReadAllBytes(Path.Combine(TestWorld.AssetRoot, path)))), $"[{c}][{t}]: {path} repeats another picture");
            }
        var art = new[] { Controller_TY.Question_Picture, TrophyLook.CellPicture, TrophyLook.FramePicture, TrophyLook.SelectPicture, TrophyLook.StarPicture, TrophyLook.GlowPicture }
            .Concat(Enumerable.Range(1, 5).Select(Controller_TY.Star_Picture_Path));
        foreach (var path in art) failures.Check(Store.IsImage(path), $"{path} is no picture");
        failures.AssertNone("trophy items");
    }

    [Fact]
    public void The_conditions_name_the_numbers_the_rounds_award_by_in_every_language()
    {
        var failures = new Failures();
        var conditions = Table(TrophyTables.ConditionPath);
        var starts = TrophyTables.ExpBandStarts;
        foreach (var locale in Languages.LocaleCodes)
        {
            // Maps each key to the text after its first tab; a key that occurs twice in a file
            // makes ToDictionary throw.
            var texts = File.ReadLines(Path.Combine(TestWorld.AssetRoot, "strings", locale, "trophies.tsv"))
                .Where(l => l.Contains('\t')).ToDictionary(l => l[..l.IndexOf('\t')], l => l[(l.IndexOf('\t') + 1)..]);
            // Drops no-break spaces before matching and separators after it, so 10,000 and 10.000
            // and a form grouped with no-break spaces all read as 10000.
            List<int> Numbers(int c, int t) => Number().Matches(texts[TrophyTables.ConditionKeyPrefix + conditions[c][t]].Replace("\u00a0", "", StringComparison.Ordinal))
                .Select(m => int.Parse(m.Value.Replace(",", "", StringComparison.Ordinal).Replace(".", "", StringComparison.Ordinal), CultureInfo.InvariantCulture)).ToList();
            for (int t = 0; t < starts.Count; t++)
            {
                // A band ends one below the start of the next: with starts of 100 and 200, the
                // first text must name 100 and 199. The last band has no end, so its text names
                // its start alone.
                List<int> want = t + 1 < starts.Count ? [starts[t], starts[t + 1] - 1] : [starts[t]];
                failures.Check(Numbers(0, t).SequenceEqual(want), $"{locale} EXP [0][{t}]: {string.Join(" ", Numbers(0, t))}");
            }
            // Stage conditions must name the stage count first and 196 second, in that order in
            // every language.
            for (int t = 0; t < GM_RM.Stage_Trophy_Stages.Length; t++)
                failures.Check(Numbers(2, t).SequenceEqual([GM_RM.Stage_Trophy_Stages[t], 196]), $"{locale} stage [2][{t}]: {string.Join(" ", Numbers(2, t))}");
        }
        failures.AssertNone("trophy items");
    }

    /// <summary>
    /// A separator belongs to the number only when exactly three digits follow each time, so the
    /// comma or full stop that ends a clause is left out.
    /// </summary>
    [GeneratedRegex(@"\d+(?:[.,]\d{3})*")]
    private static partial Regex Number();
}
