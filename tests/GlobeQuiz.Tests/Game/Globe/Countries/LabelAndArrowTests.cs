/*
 * Checks the labels that pop up over found countries, the bursts played at them and the arrows
 * that point out small countries. Tests work on CountryFixture's DecalManager and root_Arrow and
 * move time forward in seconds, placing their checks just before and after each expected moment.
 * Labels are stored by country id and are switched on and off, so their positions stay usable
 * while hidden.
 */
using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.State;
using GlobeQuiz.Game.Globe.Unplaced;

namespace GlobeQuiz.Tests.Game.Globe.Countries;

public class LabelAndArrowTests
{
    /// <summary>
    /// Fits the fixture's bare label with the parts a pop needs, reusing any already there. Call it
    /// before Replay_Decal, so that the pop starts from the rest distance.
    /// </summary>
    private static (Decal Decal, Decal_Pop Pop) Label(CountryFixture f, int id)
    {
        var obj = f.Decals.array_Decal[id]!;
        var decal = obj.GetComponent<Decal>() ?? obj.AddComponent<Decal>();
        decal.Distance = Decal_Pop.Rest_Distance;
        return (decal, obj.GetComponent<Decal_Pop>() ?? obj.AddComponent<Decal_Pop>());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_label_pops_in_0_9_s_and_with_found_names_off_is_switched_off_at_5_9_s(int foundNames)
    {
        using var f = new CountryFixture(mode: 1, 10f);
        Load_Save.Disp_Seikai = foundNames;
        var (decal, _) = Label(f, 0);
        var obj = decal.GameObject;
        f.Decals.Replay_Decal(0);
        Assert.True(obj.ActiveSelf);

        // The peak of the pop: four times as wide in X and Z, with Y unchanged, and the decal at
        // its lift distance. The next 0.65 s bring it back to rest at 0.9 s.
        f.World.StepSeconds(0.25);
        Assert.Equal(new Vector3(4f, 1f, 4f), obj.Transform.LocalScale);
        Assert.Equal(Decal_Pop.Lift_Distance, decal.Distance, 4);
        f.World.StepSeconds(0.65);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
        Assert.Equal(Decal_Pop.Rest_Distance, decal.Distance, 4);

        // 0.9 + 4.95 = 5.85 s, just before the removal at 5.9 s; the next 0.1 s pass it. With
        // found names on, the label stays.
        f.World.StepSeconds(4.95);
        Assert.True(obj.ActiveSelf);
        f.World.StepSeconds(0.1);
        Assert.Equal(foundNames == 1, obj.ActiveSelf);
        // Switched off, never destroyed: it still gives the country's place.
        Assert.False(obj.IsDestroyed);
        Assert.Equal(new Vector3(0f, 0f, 10f), f.Decals.Position_Of(0));
    }

    [Fact]
    public void A_replay_during_a_pop_settles_at_the_first_rest_scale_and_drops_the_earlier_removal()
    {
        using var f = new CountryFixture(mode: 1, 10f);
        Load_Save.Disp_Seikai = 0;
        var (decal, _) = Label(f, 0);
        var obj = decal.GameObject;
        f.Decals.Replay_Decal(0);
        f.World.StepSeconds(0.1);
        Assert.True(obj.Transform.LocalScale.X > 2f);
        // The replay starts while the label is enlarged. If it took that size as its rest scale,
        // the label would settle too large.
        f.Decals.Replay_Decal(0);
        f.World.StepSeconds(0.9);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);

        // The first pop would have switched the label off at 5.9 s; only the second one's removal, at 6.0 s, is left.
        f.World.StepSeconds(4.9);
        Assert.True(obj.ActiveSelf);
        // The clock goes from 5.9 s to 6.05 s, past the second removal, which is due 5.9 s after
        // the replay at 0.1 s.
        f.World.StepSeconds(0.15);
        Assert.False(obj.ActiveSelf);

        // Shown again later, it pops from the same rest scale.
        f.Decals.Replay_Decal(0);
        f.World.StepSeconds(1);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
    }

    [Fact]
    public void Label_operations_pass_over_empty_and_destroyed_slots()
    {
        using var f = new CountryFixture(mode: 1, 10f, 20f);
        f.Decals.breakEffect = () => CountryTemplates.Burst(f.World);
        GameObject.Destroy(f.Decals.array_Decal[1]);
        // Id 1 was destroyed, 5 was never filled, and -1 and 300 lie outside the ids in use. All
        // four must be passed over without an exception.
        foreach (int id in new[] { 1, 5, -1, 300 })
        {
            f.Decals.Replay_Decal(id);
            f.Decals.Hide(id);
            f.Decals.Break_Effect(id);
            Assert.Null(f.Decals.Position_Of(id));
        }
        Assert.Null(f.Decals.last_BreakEffect);
        // The operations on the whole set also meet the destroyed slot and must get past it.
        f.Decals.Hide_All();
        f.Decals.Clear_Decal_GameMode();
        f.Decals.Set_Language(40);

        f.Decals.Break_Effect(0);
        var burst = f.Decals.last_BreakEffect!;
        // The burst takes its place from the label even though that label is switched off.
        Assert.Equal(new Vector3(0f, 0f, 10f), burst.Transform.Position);
        // The burst is still there at 2.9 s and gone by 3.1 s.
        f.World.StepSeconds(2.9);
        Assert.False(burst.IsDestroyed);
        f.World.StepSeconds(0.2);
        Assert.True(burst.IsDestroyed);
    }

    [Fact]
    public void The_decal_toggle_flips_whatever_its_value()
    {
        using var f = new CountryFixture(mode: 1, 10f);
        f.Decals._root_Decal = new GameObject("root_Decal");
        var toggle = new GameObject("Toggle").AddComponent<Decal_Toggle>();
        toggle._DecalManager = f.Decals;
        toggle.OnToggleChanged();
        Assert.False(f.Decals._root_Decal.ActiveSelf);
        toggle.OnToggleChanged();
        Assert.True(f.Decals._root_Decal.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_arrow_search_selects_the_nearest_small_country_of_the_running_round_not_found_yet(int mode)
    {
        using var f = new CountryFixture(mode, 30f, 10f, 20f, 10f);
        f.Manager.Enabled = true; // switched on, not stepped: no set-up runs
        f.Arrows.list_Small_Cnt.AddRange([0, 1, 2, 3]);
        // Country 3 is as near as country 1, at 10, and later in the list, so it would win if
        // found countries were not skipped.
        f.Manager.Country(3)!.Set_Answered();
        f.Arrows.Select_Nearest_Small_Cnt();
        Assert.Equal(1, f.Manager.selected_Cnt_id);

        // Of two equally near countries the later one in the list wins.
        f.Decals.array_Decal[2]!.Transform.Position = new Vector3(0f, 0f, 10f);
        f.Arrows.Select_Nearest_Small_Cnt();
        Assert.Equal(2, f.Manager.selected_Cnt_id);

        foreach (int id in new[] { 0, 1, 2 }) f.Manager.Country(id)!.Set_Answered();
        // Set to -1 so that an unchanged value shows that the search selected nothing once all
        // were found.
        f.Manager.selected_Cnt_id = -1;
        f.Arrows.Select_Nearest_Small_Cnt();
        Assert.Equal(-1, f.Manager.selected_Cnt_id);
    }

    [Fact]
    public void A_small_country_shows_its_arrow_while_selected()
    {
        using var f = new CountryFixture(mode: 2, 10f, 20f, 30f);
        var arrow = new GameObject("Arrow_1");
        arrow.SetActive(false);
        f.Arrows.array_Arrow[1] = arrow;
        // Being in this list is what makes country 1 small; country 2 is not in it and so shows no
        // arrow.
        f.RM.list_Small_Cnt.Add(1);
        f.RM.Country(1)!.Select_Cnt();
        Assert.True(arrow.ActiveSelf);
        f.RM.Country(2)!.Select_Cnt(); // a big country: no arrow of its own, the previous one goes
        Assert.False(arrow.ActiveSelf);
        // Neither id has an arrow here. The calls have no check after them, as it is enough that
        // they do not throw.
        f.Arrows.Show_Arrow(0);
        f.Arrows.Hide_Arrow(500);
    }
}
