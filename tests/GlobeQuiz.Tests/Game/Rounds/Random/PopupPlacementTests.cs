/*
 * Plays one miss and two right answers, then follows the score pop-ups for 40 frames at a wide and
 * a 4:3 screen size. In each frame the live pop-ups' rectangles are compared with the HUD pieces,
 * the popping country name and each other. The HUD is measured once, after the answers, while
 * pop-ups and name are measured again after each step because they move.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Gauges;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Rounds.Score;
using GlobeQuiz.Game.Scenes;

namespace GlobeQuiz.Tests.Game.Rounds.Random;

public class PopupPlacementTests
{
    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one ending
    /// at X 100 and one starting at 100 are clear of each other.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    /// <summary>The HUD's pieces a pop-up must keep off, in canvas units.</summary>
    private static List<(string Name, UiRect Rect)> Hud(RandomRound round)
    {
        var root = round.World.Find(PlayHud.RootName)!;
        var pieces = new List<GameObject>
        {
            root.FindDeep(PanelNames.PauseButton)!, root.FindDeep("Seikai_Panel")!, root.FindDeep(ScoreManager.Panel_Name)!,
            round.Time.GameObject, root.FindDeep(ComboManager.Object_Name)!, root.FindDeep(PanelNames.StageDisplay)!,
            root.FindDeep(PlayHud.CardAreaName)!, root.FindDeep(PlayHud.OkButtonName)!,
        };
        // The right column is added child by child, so the gaps between its children stay allowed
        // ground.
        pieces.AddRange(root.FindDeep(PlayHud.RightColumnName)!.Children);
        return pieces.Select(p => (p.Name, p.Rect().GetReferenceRect())).ToList();
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 1200)]
    public void A_miss_and_two_right_answers_pop_up_clear_of_each_other_the_hud_and_the_popping_name(int width, int height)
    {
        using var round = new RandomRound();
        (round.Input.ScreenWidth, round.Input.ScreenHeight) = (width, height);
        round.Deal();
        // The chosen country is on no card, so judging it against card 0 is a miss.
        round.ChooseCountry(round.CountryOffTheStack());
        round.TapCard(0);
        Assert.True(round.PressOk());
        round.WaitUnjammed();
        round.AnswerRight();
        round.World.StepSeconds(0.5);
        round.AnswerRight(); // with combo points
        var hud = Hud(round);
        for (int frame = 0; frame < 40; frame++)
        {
            round.World.Step();
            // Pop-ups already ending are left out, and at least two others must remain, so the
            // checks below cannot pass on an empty list.
            var live = round.World.Find(ScoreManager.Popup_Parent_Name)!.Children
                .Where(p => !p.IsDestroyed && p.GetComponent<Point_Popup>() is { Ending: false }).ToList();
            var popups = live.Select(p => p.Rect().GetReferenceRect()).ToList();
            var column = round.World.Find(ScoreManager.Popup_Parent_Name)!.GetComponent<PopupColumn>()!;
            Assert.True(popups.Count >= 2, $"frame {frame}: {popups.Count} pop-ups");
            var splash = NameSplash.Rects(round.World);
            foreach (var p in popups)
            {
                foreach (var (name, rect) in hud) Assert.False(Overlap(p, rect), $"frame {frame}: a pop-up {p} lies over {name} {rect}");
                // Over a popping name only when its other place is under the name too.
                var at = live[popups.IndexOf(p)];
                bool high = column.Row_Of(at) == 0;
                // Row 0 is the high place. Adding the shift moves its rectangle to the low place,
                // and the negated shift moves a low one up, which gives the alternative position
                // tested next.
                float shift = (high ? 1f : -1f) * (column.Low_Y - PopupColumn.High_Top);
                foreach (var s in splash)
                    Assert.False(Overlap(p, s) && !Overlap(p with { Y = p.Y + shift }, s), $"frame {frame}: a pop-up {p} lies over the popping name {s}");
                // Each pop-up overlaps itself, so a count of exactly 1 means it touches no other.
                Assert.Equal(1, popups.Count(q => Overlap(p, q)));
            }
        }
    }
}
