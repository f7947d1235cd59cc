/*
 * Feeds LabelTable.Parse the shipped label file, once with four lines damaged and once with a byte
 * order mark and CRLF line ends.
 */
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Tests.Content;

namespace GlobeQuiz.Tests.Game.Globe.Countries;

public class LabelTableTests
{
    private static string[] Shipped() => File.ReadAllLines(ContentAssets.PathOf(LabelTable.Path));

    [Fact]
    public void Every_fault_of_the_label_table_is_named_by_its_line_at_once()
    {
        var lines = Shipped();
        lines[3] = "3,dz,95,1,2";
        lines[10] = "+10,xx,1,1,1";
        lines[20] = "20,xx,1,1";
        lines[30] = "30,xx,1,+1,-1";
        var e = Assert.Throws<FormatException>(() => LabelTable.Parse(string.Join('\n', lines)));
        Assert.Equal(
            [
                "The label table 'data/labels.csv' is damaged, 4 faults:",
                "  line 4, column 2: latitude 95 is outside ±90",
                "  line 11, column 0: \"+10\" is not a whole number of digits",
                "  line 21: 4 fields where 5 are needed",
                "  line 31, column 3: \"+1\" is not a decimal number",
            ],
            e.Message.Split('\n'));
    }

    [Fact]
    public void A_byte_order_mark_and_CRLF_line_ends_are_accepted()
    {
        var rows = LabelTable.Parse("\uFEFF" + string.Join("\r\n", Shipped()) + "\r\n");
        Assert.Equal(LabelTable.RowCount, rows.Length);
        Assert.Equal(0, rows[0].Id);
    }
}
