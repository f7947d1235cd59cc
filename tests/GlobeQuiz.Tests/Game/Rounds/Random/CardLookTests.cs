using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Cards;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.Rounds.Random;

public class CardLookTests
{
    [Theory]
    [InlineData("Chad", 10f, 1)]
    [InlineData("ab cd", 1.5f, 2)] // at the space
    [InlineData("abcdef", 1.5f, 3)] // no space: inside the word
    [InlineData("ab cdefgh", 2f, 3)]
    public void Wrapped_lines_break_at_the_last_space_else_inside_the_word(string text, float width, int lines)
    {
        // Latin lower case counts 0.6 em a letter.
        Assert.Equal(lines, CardLook.Wrapped_Lines(text, width));
    }

    /// <summary>Every country name of every language fits the card: on one line, or on two at a readable size.</summary>
    [Fact]
    public void Every_country_name_fits_its_card()
    {
        var label = new UIText();
        float available = 0.94f * (CardLook.Width - CardLook.Name_Left - CardLook.Name_Right);
        foreach (var folder in Directory.GetDirectories(Path.Combine(TestWorld.AssetRoot, "strings")))
        {
            foreach (var line in File.ReadLines(Path.Combine(folder, "countries.tsv")))
            {
                if (line.Length == 0 || line[0] == '#') continue;
                var name = line.Split('\t')[1];
                CardLook.Fit_Name(label, name);
                string where = $"{Path.GetFileName(folder)} '{name}' at {label.FontSize}";
                if (!label.Wrap) Assert.True(CardLook.Ems(name) * label.FontSize <= available + 0.01f, where);
                else
                {
                    Assert.True(label.FontSize >= CardLook.Min_Font + 1f, where);
                    Assert.True(CardLook.Wrapped_Lines(name, available / label.FontSize) <= 2, where);
                }
            }
        }
    }
}
