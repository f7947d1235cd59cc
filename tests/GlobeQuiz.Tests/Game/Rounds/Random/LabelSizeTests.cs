/*
 * Checks that a country label stays readable in the widest globe view and shrinks back when the
 * camera zooms in. The helper picks the label nearest the screen centre and projects its top and
 * bottom edges to get a height in pixels, and the test follows that same label through four zoom
 * steps.
 */
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Game.Globe.Countries;

namespace GlobeQuiz.Tests.Game.Rounds.Random;

public class LabelSizeTests
{
    /// <summary>The screen height of the label drawn nearest the middle of the screen.</summary>
    private static float Middle_Label_Height(RandomRound round, out Decal decal)
    {
        var camera = Camera.MainOf(round.World)!;
        float cx = round.Input.ScreenWidth / 2f, cy = round.Input.ScreenHeight / 2f;
        var decals = round.World.FindObjectOfType<DecalManager>(includeInactive: true)!.array_Decal
            .Select(o => o?.GetComponent<Decal>()).OfType<Decal>().ToList();
        // The distance is the sum of the horizontal and vertical offsets. A label behind the
        // camera (Z at or below 0) gets the largest float, so it loses to one in front.
        decal = decals.MinBy(d =>
        {
            var p = camera.WorldToScreenPoint(d.PointAt(0.5f, 0.5f));
            return p.Z <= 0f ? float.MaxValue : MathF.Abs(p.X - cx) + MathF.Abs(p.Y - cy);
        })!;
        var top = camera.WorldToScreenPoint(decal.PointAt(0.5f, 0f));
        var bottom = camera.WorldToScreenPoint(decal.PointAt(0.5f, 1f));
        return MathF.Abs(bottom.Y - top.Y);
    }

    [Fact]
    public void Labels_keep_a_readable_height_at_the_whole_world_view_and_their_own_size_zoomed_in()
    {
        using var round = new RandomRound();
        round.Deal();
        float wide = Middle_Label_Height(round, out var decal);
        Assert.True(wide >= LabelMinimumSize.Min_Screen_Share * round.Input.ScreenHeight * 0.9f, $"{wide} px");
        // This is the decal's own height, not pixels, because zooming in also changes the pixel
        // size.
        float grown = decal.Height;

        for (int i = 0; i < 4; i++)
        {
            round.PressKey("KpAdd");
            round.World.StepSeconds(1.5);
        }

        Assert.True(decal.Height < grown, "zoomed in, the label is back towards its own size");
    }
}
