/*
 * Checks the script language that drives the game without a player, in two stages. ScriptParser
 * turns lines of text into commands or throws a ScriptException, and ScriptPlayer turns those
 * commands into steps holding pointer, wheel, key and screenshot. The parsing tests call the
 * parser directly, while the playing tests go through Play, which runs both stages and collects
 * the steps.
 */
using GlobeQuiz.Desktop.Scripting;
using GlobeQuiz.Engine.Testing;

namespace GlobeQuiz.Desktop.Tests;

public class ScriptTests
{
    [Theory]
    [InlineData("wait 3", ScriptCommandKind.Wait)]
    [InlineData("  tap 10 20.5  ", ScriptCommandKind.Tap)]
    [InlineData("drag 0 0 100 50 4", ScriptCommandKind.Drag)]
    [InlineData("wheel -2", ScriptCommandKind.Wheel)]
    [InlineData("key escape", ScriptCommandKind.Key)]
    [InlineData("key F11", ScriptCommandKind.Key)]
    [InlineData("key 5", ScriptCommandKind.Key)]
    [InlineData("screenshot out/shot one.png", ScriptCommandKind.Screenshot)]
    [InlineData("QUIT", ScriptCommandKind.Quit)]
    public void Known_commands_parse(string line, ScriptCommandKind kind)
    {
        // The comment and the blank line give no command, so Single holds, but they still count as
        // lines: the command under test is number 3.
        var command = Assert.Single(ScriptParser.Parse(["# a comment", "", line]));
        Assert.Equal(kind, command.Kind);
        Assert.Equal(3, command.LineNumber);
    }

    [Theory]
    [InlineData("jump 3")]
    [InlineData("wait")]
    [InlineData("wait -1")]
    [InlineData("wait 1.5")]
    [InlineData("tap 10")]
    [InlineData("tap 10 20 30")]
    [InlineData("tap -5 20")]
    [InlineData("tap x 20")]
    [InlineData("tap NaN 20")]
    [InlineData("drag 0 0 100 50 0")]
    [InlineData("wheel 0")]
    [InlineData("key")]
    [InlineData("key NoSuchKey")]
    [InlineData("screenshot")]
    [InlineData("screenshot shot.bmp")]
    [InlineData("quit now")]
    public void A_bad_line_is_reported_with_its_number_and_text(string line)
    {
        // The bad line sits third among good ones, and the second argument is the name the message
        // puts before the line number.
        var ex = Assert.Throws<ScriptException>(() => ScriptParser.Parse(["wait 1", "", line, "quit"], "run.txt"));
        Assert.Contains("run.txt:3:", ex.Message);
        Assert.Contains(line.Trim(), ex.Message);
    }

    [Fact]
    public void Keys_are_passed_on_in_their_canonical_spelling()
    {
        var commands = ScriptParser.Parse(["key escape", "key f11", "key 7"]);
        Assert.Equal(["Escape", "F11", "7"], commands.Select(c => c.Text));
    }

    [Fact]
    public void A_tap_is_down_one_step_and_up_the_next_and_the_pointer_stays()
    {
        // The tap gives two steps, down then up, and "wait 2" gives two more that repeat the last
        // position with the pointer up.
        var steps = Play("tap 100 200", "wait 2");
        Assert.Equal(
            [(100f, 200f, true), (100f, 200f, false), (100f, 200f, false), (100f, 200f, false)],
            steps.Select(s => (s.PointerX, s.PointerY, s.PointerDown)));
    }

    [Fact]
    public void A_drag_goes_down_at_its_start_moves_evenly_and_lifts_at_its_end()
    {
        // Four moves split the distance into 100/4 = 25 across and 40/4 = 10 down; with the press
        // before them and the lift after, that makes six steps.
        var steps = Play("drag 0 0 100 40 4");
        Assert.Equal(
            [(0f, 0f, true), (25f, 10f, true), (50f, 20f, true), (75f, 30f, true), (100f, 40f, true), (100f, 40f, false)],
            steps.Select(s => (s.PointerX, s.PointerY, s.PointerDown)));
    }

    [Fact]
    public void Wheel_key_and_screenshot_take_one_step_each_and_quit_ends_the_script()
    {
        var steps = Play("wheel 2", "key Escape", "screenshot a.png", "quit", "wait 100");
        // Quit adds no step of its own, and the wait behind it would have added 100.
        Assert.Equal(3, steps.Count);
        Assert.Equal(2f, steps[0].Wheel);
        Assert.Equal("Escape", steps[1].Key);
        Assert.Equal("a.png", steps[2].ScreenshotPath);
        Assert.All(steps, s => Assert.False(s.PointerDown));
    }

    private static List<ScriptStep> Play(params string[] lines)
    {
        var player = new ScriptPlayer(ScriptParser.Parse(lines));
        var steps = new List<ScriptStep>();
        while (player.Next() is { } step) steps.Add(step);
        return steps;
    }
}
