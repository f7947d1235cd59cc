using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Cards;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.Rounds.Random;

public class CardLookTests
{
    [Theory]
    // text, the lines at the cards' size (| between lines)
    [InlineData("Chad", "Chad")]
    [InlineData("Saint Kitts and Nevis", "Saint Kitts|and Nevis")]
    [InlineData("Bosnia-Herzegovina", "Bosnia-|Herzegovina")]
    [InlineData("Центрально-Африканская Республика", "Центрально-|Африканская|Республика")] // shrunk, at the hyphen, never inside a word
    [InlineData("セントクリストファーネービス", "セントクリスト|ファーネービス")]
    [InlineData("アイウエオカキーク", "アイウエオカ|キーク")] // "ー" never starts a line
    [InlineData("アイウエオカキッコ", "アイウエオカ|キッコ")] // nor a small kana
    [InlineData("보스니아 헤르체고비나", "보스니아|헤르체고비나")]
    public void Card_names_break_only_at_spaces_after_hyphens_and_where_cjk_allows(string text, string expected)
    {
        var (lines, _) = CardLook.Name_Layout(text);
        Assert.Equal(expected, string.Join('|', lines));
    }

    [Theory]
    // previous, next, whether a line may break between them
    [InlineData('ア', 'ー', false)]
    [InlineData('ト', 'ッ', false)]
    [InlineData('ニ', 'ュ', false)]
    [InlineData('る', '。', false)] // closing punctuation stays with what it closes
    [InlineData('「', 'ラ', false)]
    [InlineData('（', '国', false)]
    [InlineData('國', '家', true)]
    [InlineData('部', '1', true)]
    [InlineData('6', '個', true)]
    [InlineData('け', 'て', true)]
    [InlineData('1', '9', false)] // a number stays whole
    [InlineData('a', 'b', false)]
    [InlineData('-', 'B', true)]
    [InlineData('a', '-', false)]
    [InlineData('게', '임', false)] // Korean breaks at spaces
    [InlineData('ด', 'ี', false)]
    public void Line_break_rules(char previous, char next, bool allowed) =>
        Assert.Equal(allowed, LineBreaks.CanBreakBefore(previous, next));

    /// <summary>
    /// Every country name of every language fits its card: at the cards' one size on one or two lines, else at the
    /// one shared smaller size; no line runs past the card.
    /// </summary>
    [Fact]
    public void Every_country_name_fits_its_card_at_the_shared_sizes()
    {
        var sizes = new HashSet<float>();
        foreach (var folder in Directory.GetDirectories(Path.Combine(TestWorld.AssetRoot, "strings")))
        {
            foreach (var line in File.ReadLines(Path.Combine(folder, "countries.tsv")))
            {
                if (line.Length == 0 || line[0] == '#') continue;
                var name = line.Split('\t')[1];
                var (lines, size) = CardLook.Name_Layout(name);
                string where = $"{Path.GetFileName(folder)} '{name}' at {size}";
                Assert.True(size is CardLook.Name_Font or CardLook.Shrunk_Font, where);
                Assert.All(lines, l => Assert.True(CardLook.Ems(l) * size <= CardLook.Available_Width + 0.01f, where));
                Assert.Equal(name.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
                sizes.Add(size);
            }
        }
        Assert.Contains(CardLook.Name_Font, sizes);
    }
}
