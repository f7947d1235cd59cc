using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Tests.Engine.UI;

public class LineBreaksTests
{
    [Theory]
    // text, its phrases (| between them)
    [InlineData("Saint Kitts and Nevis", "Saint |Kitts |and |Nevis")]
    [InlineData("Сент-Китс и Невис", "Сент-|Китс |и Невис")] // a one-letter word goes with the next
    [InlineData("Соломоновы о-ва", "Соломоновы |о-ва")] // never inside an abbreviation
    [InlineData("St. Lucia", "St. Lucia")]
    [InlineData("Antigua-et-Barbuda", "Antigua-|et-|Barbuda")]
    [InlineData("コンゴ民主共和国", "コンゴ|民主|共和国")]
    [InlineData("中央アフリカ共和国", "中央|アフリカ|共和国")]
    [InlineData("セントクリストファー・ネーヴィス", "セントクリストファー・|ネーヴィス")]
    [InlineData("セントビンセント及びグレナディーン諸島", "セントビンセント|及び|グレナディーン|諸島")]
    [InlineData("ドラッグで地球儀を回し、小さな国までズームしよう。", "ドラッグで|地球儀を|回し、|小さな|国まで|ズームしよう。")]
    [InlineData("刚果民主共和国", "刚果|民主|共和国")]
    [InlineData("圣基茨和尼维斯", "圣基茨|和尼维斯")] // the conjunction opens the phrase after it
    [InlineData("中非共和国", "中非|共和国")]
    [InlineData("北马其顿", "北马其顿")] // no phrase of one character
    [InlineData("เซนต์คิตส์และเนวิส", "เซนต์คิตส์|และ|เนวิส")]
    [InlineData("สาธารณรัฐแอฟริกากลาง", "สาธารณรัฐ|แอฟริกา|กลาง")]
    [InlineData("보스니아 헤르체고비나", "보스니아 |헤르체고비나")]
    public void Phrases_of_names_and_sentences(string text, string expected) =>
        Assert.Equal(expected, string.Join('|', LineBreaks.Pieces(text)));

    [Theory]
    // previous, next, whether the characters alone allow a break between them
    [InlineData('ア', 'ー', false)]
    [InlineData('ト', 'ッ', false)]
    [InlineData('ニ', 'ュ', false)]
    [InlineData('る', '。', false)] // closing punctuation stays with what it closes
    [InlineData('「', 'ラ', false)]
    [InlineData('（', '国', false)]
    [InlineData('國', '家', true)]
    [InlineData('部', '1', true)]
    [InlineData('1', '9', false)] // a number stays whole
    [InlineData('a', 'b', false)]
    [InlineData('-', 'B', true)]
    [InlineData('a', '-', false)]
    [InlineData('게', '임', false)] // Korean breaks at spaces
    public void Character_pairs(char previous, char next, bool allowed) =>
        Assert.Equal(allowed, LineBreaks.CanBreakBefore(previous, next));

    [Theory]
    // text, width in characters (each one wide), the lines
    [InlineData("コンゴ民主共和国", 7, "コンゴ民主|共和国")]
    [InlineData("コンゴ民主共和国", 4, "コンゴ|民主|共和国")]
    [InlineData("トルクメニスタン", 7, "トルクメニス|タン")] // a phrase too long for a line breaks inside, never one character alone
    [InlineData("トルクメニスタン", 2, "トル|クメ|ニス|タン")]
    [InlineData("共和国", 2, "共和国")] // it would leave one alone: it runs over instead
    [InlineData("เซนต์คิตส์และเนวิส", 9, "เซนต์คิตส์|และเนวิส")]
    public void Wrapping_prefers_phrases_and_never_leaves_one_character(string text, int width, string expected)
    {
        var codepoints = LineBreaks.CodePoints(text);
        var before = new LineBreaks.Strength[codepoints.Length];
        LineBreaks.Classify(codepoints, before);
        // Thai marks take no room, as in the font.
        var advances = codepoints.Select(c => c is 0x0E31 or >= 0x0E34 and <= 0x0E3A or >= 0x0E47 and <= 0x0E4E ? 0f : 1f).ToArray();
        var lines = new List<(int Start, int End)>();
        LineWrap.Wrap(codepoints, advances, before, width, lines);
        Assert.Equal(expected, string.Join('|', lines.Select(l => text[l.Start..l.End])));
    }
}
