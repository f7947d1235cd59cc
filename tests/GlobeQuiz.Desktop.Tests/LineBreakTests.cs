using GlobeQuiz.Desktop.Rendering;

namespace GlobeQuiz.Desktop.Tests;

public class LineBreakTests
{
    [Theory]
    [InlineData("部1", true)]
    [InlineData("6個", true)]
    [InlineData("國家", true)]
    [InlineData("けて", true)]
    [InlineData("19", false)] // a number stays whole
    [InlineData("ab", false)]
    [InlineData("る。", false)] // closing punctuation stays with what it closes
    [InlineData("ニュ", true)]
    [InlineData("ュー", true)]
    [InlineData("「ラ", false)]
    [InlineData("게임", false)] // Korean breaks at spaces
    [InlineData("ดี", false)]
    public void Lines_break_between_ideographs_but_not_inside_numbers_or_before_closing_marks(string pair, bool breaks) =>
        Assert.Equal(breaks, LineBreaks.CanBreakBefore(pair[0], pair[1]));
}
