/*
 * Measures, in screen pixels, where the timed round draws its country names, its globe and its
 * panels. The label tests project each decal's corners through the main camera and compare the
 * resulting rectangles before and after zooming or answering. A label can be switched on and still
 * not be drawn, so they read IsDrawn and not the active flag. The last class changes the window
 * size and checks that the name list and OK follow its bottom edge.
 */
using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Physics;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Rounds.Widgets;
using GlobeQuiz.Game.Scenes;

namespace GlobeQuiz.Tests.Game.Rounds.Timed;

public class TimedLabelTests
{
    /// <summary>The screen rects of the labels drawn now on the near side, by country id.</summary>
    private static Dictionary<int, UiRect> Drawn(TimedWorld timed)
    {
        var camera = Camera.MainOf(timed.World)!;
        var decals = timed.PR._DecalManager!.array_Decal;
        var eye = camera.Transform.Position;
        var shown = new Dictionary<int, UiRect>();
        Span<Vector3> c = stackalloc Vector3[4];
        for (int id = 0; id < decals.Length; id++)
        {
            // The globe is centred on the origin, so a label's position has a negative dot product
            // with the camera's when it lies on the far half. Such labels are left out, as the
            // globe hides them.
            if (decals[id]?.GetComponent<Decal>() is not { IsDrawn: true } d || Vector3.Dot(d.Transform.Position, eye) < 0f) continue;
            d.GetCorners(c);
            // The corners are projected into an array of their own because the lambdas below
            // cannot capture the stack-allocated span.
            var p = new Vector3[4];
            for (int k = 0; k < 4; k++) p[k] = camera.WorldToScreenPoint(c[k]);
            // A turned label is not upright on the screen, so its rectangle is the smallest
            // upright one around all four corners, which can be larger than the label itself.
            float x0 = p.Min(q => q.X), y0 = p.Min(q => q.Y);
            shown[id] = new UiRect(x0, y0, p.Max(q => q.X) - x0, p.Max(q => q.Y) - y0);
        }
        return shown;
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not count as
    /// overlapping.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    [Fact]
    public void Where_names_would_overlap_the_larger_country_s_shows_and_the_others_come_as_the_camera_zooms_in()
    {
        using var timed = new TimedWorld();
        timed.World.StepSeconds(1.5); // the start's pops have settled
        var wide = Drawn(timed);
        // An empty or nearly empty globe would pass the overlap check trivially, hence the floor
        // on the number of names.
        Assert.True(wide.Count > 20, $"{wide.Count} names at the whole-globe view");
        var ids = wide.Keys.ToList();
        // Starting j at i + 1 compares each pair once and no name with itself.
        for (int i = 0; i < ids.Count; i++)
            for (int j = i + 1; j < ids.Count; j++)
                Assert.False(Overlap(wide[ids[i]], wide[ids[j]]), $"the names of {ids[i]} and {ids[j]} overlap");
        // Every label is still switched on as the mode wants it: only the drawing waits.
        Assert.All(timed.PR._DecalManager!.array_Decal, d => Assert.True(d!.ActiveSelf));

        // Closer in, a smaller share of the names on the screen waits.
        float before = Waiting_Share(timed, wide);
        // Zooming narrows the view, so the names move apart on the screen and fewer should have to
        // wait.
        for (int i = 0; i < 3; i++) timed.PR._Zoom_PR!.ZoomIn();
        timed.World.StepSeconds(1.5);
        float after = Waiting_Share(timed, Drawn(timed));
        // The drop has to be more than 20 points of the share: from 70 % waiting it must fall
        // below 50 %. A change caused by a few names at the screen's edge is not enough.
        Assert.True(after < before - 0.2f, $"{after:P0} of the names on screen wait zoomed in, {before:P0} at the whole globe");
    }

    /// <summary>Of the countries whose label point is on the screen's near side, the share whose name does not show.</summary>
    private static float Waiting_Share(TimedWorld timed, Dictionary<int, UiRect> drawn)
    {
        var camera = Camera.MainOf(timed.World)!;
        var decals = timed.PR._DecalManager!.array_Decal;
        // All 197 countries are candidates; those on the far half or projected outside the window
        // are left out, as zooming pushes many off the screen.
        var on = Enumerable.Range(0, 197).Where(id =>
        {
            var pos = decals[id]!.Transform.Position;
            var p = camera.WorldToScreenPoint(pos);
            return Vector3.Dot(pos, camera.Transform.Position) > 0f && p.X > 0 && p.X < camera.PixelWidth && p.Y > 0 && p.Y < camera.PixelHeight;
        }).ToList();
        // With 10 label points on the screen and 4 of them drawn the share is 0.6; with none on
        // the screen it is 0, which avoids a division by zero.
        return on.Count == 0 ? 0f : on.Count(id => !drawn.ContainsKey(id)) / (float)on.Count;
    }

    /// <summary>The country on the near side, nearest the globe's drawn middle, whose name does not show.</summary>
    private static int Nearest_Hidden(TimedWorld timed, Dictionary<int, UiRect> drawn)
    {
        var camera = Camera.MainOf(timed.World)!;
        // The globe's centre need not be the window's centre, so the distance is measured from
        // where the origin is projected.
        var middle = camera.WorldToScreenPoint(Vector3.Zero);
        var decals = timed.PR._DecalManager!.array_Decal;
        return Enumerable.Range(0, 197)
            .Where(id => !drawn.ContainsKey(id) && Vector3.Dot(decals[id]!.Transform.Position, camera.Transform.Position) > 0f)
            .OrderBy(id =>
            {
                var p = camera.WorldToScreenPoint(decals[id]!.Transform.Position);
                // The squared distance gives the same order as the distance itself, so no root is
                // taken.
                return (p.X - middle.X) * (p.X - middle.X) + (p.Y - middle.Y) * (p.Y - middle.Y);
            })
            .First();
    }

    [Fact]
    public void A_found_country_keeps_its_name_over_a_larger_neighbour()
    {
        using var timed = new TimedWorld();
        timed.World.StepSeconds(1.5); // the start's pops have settled
        // A name that does not show now is chosen, so that its showing later can only come from
        // the answer or the time after it. Being near the middle keeps it off the globe's rim.
        int hidden = Nearest_Hidden(timed, Drawn(timed));
        timed.AnswerRight(hidden);
        timed.World.StepSeconds(1.5);
        Assert.True(Drawn(timed).ContainsKey(hidden));
    }

    [Fact]
    public void The_globe_stands_in_the_room_between_the_name_list_and_the_buttons_and_taps_still_reach_what_is_drawn()
    {
        using var timed = new TimedWorld();
        timed.World.StepSeconds(1.5); // the start's pops have settled
        var camera = Camera.MainOf(timed.World)!;
        int w = camera.PixelWidth, h = camera.PixelHeight;
        var list = RectTransform.ScreenRectOf(timed.World.Find(TimedScene.ListPanelName)!, w, h);
        var button = RectTransform.ScreenRectOf(timed.World.Find(PlayScene.BigButtonName)!, w, h);
        var centre = camera.WorldToScreenPoint(Vector3.Zero);
        // The free room runs from the list's right edge to the button's left edge; with edges at
        // 300 and 1100 the globe's centre would belong at 700, give or take a pixel.
        Assert.Equal((list.Right + button.X) / 2f, centre.X, 1f);
        // The ray through the globe's drawn centre passes through the globe's centre.
        var ray = camera.ScreenPointToRay(centre.X, centre.Y);
        var toCentre = -ray.Origin;
        // Taking away the part of toCentre that runs along the ray leaves its perpendicular
        // distance from the globe's centre. This relies on the direction having length 1.
        float off = (toCentre - Vector3.Dot(toCentre, ray.Direction) * ray.Direction).Length();
        Assert.True(off < 1e-2f, $"the ray passes {off} from the centre");
    }
}

public class TimedHudShapeTests
{
    /// <summary>
    /// The second size is 4:3 and taller than the first, so a layout that only fits 16:9 would
    /// leave a gap at the bottom.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 1200)]
    public void The_name_list_and_ok_reach_the_window_s_bottom_edge_and_the_list_fills_its_card(int width, int height)
    {
        using var timed = new TimedWorld();
        (timed.Input.ScreenWidth, timed.Input.ScreenHeight) = (width, height);
        // The size is changed after the scene was built, so a few steps are run for the layout to
        // follow it.
        timed.World.Step(3);
        float scale = Canvas.ScaleFor(width, height);
        var ok = RectTransform.ScreenRectOf(timed.World.Find(TimedScene.OkButtonName)!, width, height);
        // Layout lengths are in canvas units and the measured rectangles in pixels, so the margin
        // is multiplied by the scale first.
        Assert.Equal(height - HudLook.Margin * scale, ok.Bottom, 1f);
        var list = timed.PR._NameList!.scroller!;
        var shown = RectTransform.ScreenRectOf(list.GameObject, width, height);
        Assert.True(ok.Y - shown.Bottom < 80f * scale, $"the list ends {ok.Y - shown.Bottom} px above OK");
        // Rows are placed down to the list's bottom, not only as many as a 16:9 window holds.
        var lowest = list.Viewport.Children.Where(c => c.ActiveSelf).Max(c => RectTransform.ScreenRectOf(c, width, height).Bottom);
        // Only active rows count, as an inactive one is not on the screen; the lowest may end up
        // to 60 units above the list's bottom.
        Assert.True(shown.Bottom - lowest < 60f * scale, $"the last row ends {shown.Bottom - lowest} px above the list's bottom");
    }
}
