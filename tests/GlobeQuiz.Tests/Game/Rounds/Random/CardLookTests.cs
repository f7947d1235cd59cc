using System.Text.RegularExpressions;
using GlobeQuiz.Game.Rounds.Cards;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.Rounds.Random;

public class CardLookTests
{
    [Theory]
    // text, the lines (| between lines), the size
    [InlineData("Chad", "Chad", CardLook.Name_Font)]
    [InlineData("Saint Kitts and Nevis", "Saint Kitts and|Nevis", CardLook.Name_Font)]
    [InlineData("Bosnia-Herzegovina", "Bosnia-|Herzegovina", CardLook.Name_Font)]
    [InlineData("コンゴ民主共和国", "コンゴ民主|共和国", CardLook.Name_Font)] // not "コンゴ民主共和|国"
    [InlineData("トルクメニスタン", "トルクメニスタン", 19f)] // a word a little too long shrinks rather than breaks
    [InlineData("Великобритания", "Великобритания", 17f)]
    [InlineData("Соломоновы о-ва", "Соломоновы|о-ва", CardLook.Name_Font)]
    [InlineData("เซนต์คิตส์และเนวิส", "เซนต์คิตส์และ|เนวิส", CardLook.Name_Font)]
    [InlineData("セントクリストファー・ネーヴィス", "セントクリストファー・|ネーヴィス", CardLook.Min_Font)]
    [InlineData("Центрально-Африканская Республика", "Центрально-|Африканская|Республика", CardLook.Min_Font)]
    public void Card_names_break_at_phrases_and_shrink_only_so_far(string text, string expected, float size)
    {
        var (lines, actualSize) = CardLook.Name_Layout(text);
        Assert.Equal(expected, string.Join('|', lines));
        Assert.Equal(size, actualSize);
    }

    /// <summary>
    /// Every country name of every language fits its card and its World Tour row: never below the smallest size, no
    /// line past the box, on at most two lines (three only at the smallest size, which card and row hold), no Chinese,
    /// Japanese or Thai character alone on a line, no break inside an abbreviation.
    /// </summary>
    [Theory]
    [InlineData("card")]
    [InlineData("row")]
    public void Every_country_name_fits_its_card_and_its_row(string box)
    {
        var fit = box == "card" ? CardLook.Name_Fit : PlayHud.AnswerNameFit;
        var faults = new List<string>();
        foreach (var folder in Directory.GetDirectories(Path.Combine(TestWorld.AssetRoot, "strings")))
        {
            foreach (var line in File.ReadLines(Path.Combine(folder, "countries.tsv")))
            {
                if (line.Length == 0 || line[0] == '#') continue;
                var name = line.Split('\t')[1];
                var (lines, size) = fit.Layout(name);
                string where = $"{Path.GetFileName(folder)} '{name}' as '{string.Join('|', lines)}' at {size}";
                if (size < fit.MinSize || size > fit.Size) faults.Add(where + ": size");
                if (lines.Count > (size == fit.MinSize ? 3 : size <= fit.TwoLineSize ? 2 : 1)) faults.Add(where + ": lines");
                if (lines.Any(l => CardLook.Ems(l) * size > fit.Width + 0.01f)) faults.Add(where + ": too wide");
                if (lines.Count > 1 && lines.Any(l => l.Count(c => c > 0x2E80 || c is >= '\u0E01' and <= '\u0E30') == 1 && l.Trim().Length == 1))
                    faults.Add(where + ": a character alone");
                if (lines.Any(l => Regex.IsMatch(l, @"(^|\s)\p{L}{1,2}-$"))) faults.Add(where + ": inside an abbreviation");
                if (name.Replace(" ", "") != string.Concat(lines).Replace(" ", "")) faults.Add(where + ": text changed");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
