using System.Text;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Tests.Engine.UI;

public class NameWidthsTests
{
    // The tests run with the Unicode library the game runs without: its decomposition is the reference, over the
    // alphabets measured letter by letter (Latin, Greek, Cyrillic and the letter-like symbols).
    [Fact]
    public void Every_letter_measures_as_the_first_character_of_its_decomposition()
    {
        Assert.Equal("e\u0301", "é".Normalize(NormalizationForm.FormD));
        var wrong = new List<string>();
        foreach (int i in Enumerable.Range(0xC0, 0x2000 - 0xC0).Concat(Enumerable.Range(0x2100, 0x50)))
        {
            char c = (char)i;
            char first = c.ToString().Normalize(NormalizationForm.FormD)[0];
            if (NameWidths.Ems(c) != NameWidths.Ems(first)) wrong.Add($"U+{i:X4}");
        }
        Assert.Empty(wrong);
    }

    [Theory]
    [InlineData("Zürich", "Zurich")]
    [InlineData("Türkiye", "Turkiye")]
    [InlineData("Йемен", "Иемен")]
    [InlineData("Côte d'Ivoire", "Cote d'Ivoire")]
    public void An_accented_name_is_as_wide_as_its_plain_letters(string accented, string plain) =>
        Assert.Equal(NameWidths.Ems(plain), NameWidths.Ems(accented));

    [Fact]
    public void Half_of_a_pair_outside_the_basic_plane_is_measured_without_failing() =>
        Assert.True(NameWidths.Ems("\U0001F30D") > 0f);
}
