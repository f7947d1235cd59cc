/*
 * Presses the study mode's big and small search buttons and checks which country each press flies
 * to. Fixture builds a world with a camera, a decal manager and the Btn_Scope3_PR under test, then
 * one label and one country per given distance, with the array index serving as country id. Sink
 * stands in for the round: it records selections and hands countries out by id. Tests first fill
 * the big or small list, then press through Presses, which reads the flown-to id back from the
 * world's log. Labels are moved between presses to tell a running search from a fresh ranking.
 */
using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.Globe.Countries;

/// <summary>The study search buttons over countries whose labels stand at chosen distances from a camera at the origin.</summary>
public class NearestSearchTests
{
    private sealed class Sink : IStudySelectionSink
    {
        public readonly Dictionary<int, Cnt_Object_PR> Countries = new();
        public readonly List<int> Selected = new();

        public int Count_Select => Selected.Count;

        public void Set_Selected_Cnt(int id)
        {
            // Mimics a round that allows one selected country: the others are deselected before
            // the new id is recorded, and the country that is selecting itself is skipped.
            foreach (var (other, c) in Countries)
                if (other != id && c.Cnt_selected) c.Deselect_Cnt();
            Selected.Add(id);
        }

        public void Touch_Cnt_Effect(int id) { }

        public void Hide_Cnt_Decal(int id) { }

        public bool Is_Name_Shown(int id) => true;

        public Cnt_Object_PR? Country(int id) => Countries.GetValueOrDefault(id);
    }

    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// The order matters: static save state is cleared first, then the scene supplies Decals
        /// and Scope, and only then can the loop fill the label array. Round already exists by
        /// then, because property initialisers run before the constructor body.
        /// </summary>
        public Fixture(params float[] distances)
        {
            Load_Save.ResetForTests();
            World = TestWorld.Create();
            World.LoadScene("search", _ =>
            {
                var camera = new GameObject("Main Camera").AddComponent<Camera>();
                Decals = new GameObject("DecalManager").AddComponent<DecalManager>();
                Scope = new GameObject("Scope").AddComponent<Btn_Scope3_PR>();
                Scope._Camera = camera;
                Scope._DecalManager = Decals;
                Scope._GM_PR2 = Round;
            });
            for (int id = 0; id < distances.Length; id++)
            {
                var label = new GameObject("Decal_" + id);
                // With the camera at the origin, z alone is the distance, so the values passed in
                // are exactly what the ranking compares.
                label.Transform.Position = new Vector3(0f, 0f, distances[id]);
                Decals.array_Decal[id] = label;
                var cnt = World.Build(() => new GameObject("Cnt_" + id).AddComponent<Cnt_Object_PR>());
                cnt.Cnt_id = id;
                cnt._GM_PR = Round;
                Round.Countries[id] = cnt;
            }
        }

        public World World { get; }

        public Sink Round { get; } = new();

        public DecalManager Decals { get; private set; } = null!;

        public Btn_Scope3_PR Scope { get; private set; } = null!;

        /// <summary>The country each of <paramref name="n"/> presses shows, read from the fly's log line.</summary>
        public List<int> Presses(int n, Action press)
        {
            var shown = new List<int>();
            for (int i = 0; i < n; i++)
            {
                // Remembering the entry count limits the search to lines logged by this press.
                // Last throws when there is no "Zoom to" line, so a press that flies nowhere fails
                // here; the empty-list test therefore presses the button directly.
                int before = World.Log.Entries.Count;
                press();
                var fly = World.Log.Entries.Skip(before).Select(e => e.Message).Last(m => m.StartsWith("Zoom to", StringComparison.Ordinal));
                // The id is the last word of the line without its full stop, so a line ending in
                // "19." gives 19.
                shown.Add(int.Parse(fly.Split(' ')[^1].TrimEnd('.'), System.Globalization.CultureInfo.InvariantCulture));
            }
            return shown;
        }

        public void Dispose()
        {
            World.Dispose();
            // Load_Save is static and outlives the world, so it is cleared again for the next
            // test.
            Load_Save.ResetForTests();
        }
    }

    [Fact]
    public void Twenty_big_countries_show_ranks_0_to_14_then_rank_0_again_without_ranking_anew()
    {
        // Ids in list order, nearest last: rank k is id 19 - k.
        using var f = new Fixture(Enumerable.Range(0, 20).Select(i => 100f - i).ToArray());
        for (int id = 0; id < 20; id++) f.Scope.Add_Big_Cnt(id);
        var shown = f.Presses(16, f.Scope.push_Big_Cnt);
        // Id 19 stands at 81 and id 0 at 100, so 15 presses give 19 down to 5 and the sixteenth
        // wraps to 19. Ids 0 to 4 are never reached.
        Assert.Equal(Enumerable.Range(0, 15).Select(k => 19 - k).Append(19), shown);
        // A later view does not change the running search.
        f.Decals.array_Decal[0]!.Transform.Position = new Vector3(0f, 0f, 1f);
        // Id 0 is now nearest at 1, yet the seventeenth press goes on to rank 1 of the old order,
        // id 18.
        Assert.Equal([18], f.Presses(1, f.Scope.push_Big_Cnt));
    }

    [Fact]
    public void Three_small_countries_cycle_and_one_country_is_flown_to_at_every_press()
    {
        using var f = new Fixture(30f, 10f, 20f, 50f);
        foreach (int id in new[] { 0, 1, 2 }) f.Scope.Add_Small_Cnt(id);
        Assert.Equal([1, 2, 0, 1, 2], f.Presses(5, f.Scope.push_Small_Cnt));

        f.Scope.Add_Big_Cnt(3);
        Assert.Equal([3, 3, 3], f.Presses(3, f.Scope.push_Big_Cnt));
        Assert.Equal(1, f.Round.Selected.Count(id => id == 3)); // selected once; the others flew only
    }

    [Fact]
    public void A_drag_or_the_other_button_makes_the_next_press_rank_anew_from_the_new_view()
    {
        using var f = new Fixture(10f, 20f, 30f, 5f);
        foreach (int id in new[] { 0, 1, 2 }) f.Scope.Add_Big_Cnt(id);
        f.Scope.Add_Small_Cnt(3);
        Assert.Equal([0, 1], f.Presses(2, f.Scope.push_Big_Cnt));
        // Country 2 moves from 30 to 1, so a new ranking reads 2, 0, 1; without the stop below,
        // the third press would show rank 2 of the old order.
        f.Decals.array_Decal[2]!.Transform.Position = new Vector3(0f, 0f, 1f);
        GlobeQuiz.Game.Globe.Motion.ScopeSearchExtensions.Stop_Cycling(f.Scope); // as a drag step does
        Assert.Equal([2, 0], f.Presses(2, f.Scope.push_Big_Cnt));
        Assert.Equal([3], f.Presses(1, f.Scope.push_Small_Cnt));
        Assert.False(f.Scope.Searching_Big_ON);
        // Rank 0 again: had the big search merely paused, this press would have shown rank 2,
        // which is country 1.
        Assert.Equal([2], f.Presses(1, f.Scope.push_Big_Cnt));
    }

    [Theory]
    [InlineData(new[] { 10f, 10f, 5f }, new[] { 2, 0, 1, 2 })]
    [InlineData(new[] { 7f, 7f, 7f }, new[] { 0, 1, 2, 0 })]
    public void Countries_at_exactly_the_same_distance_each_get_a_rank_in_list_order(float[] distances, int[] expected)
    {
        using var f = new Fixture(distances);
        for (int id = 0; id < distances.Length; id++) f.Scope.Add_Small_Cnt(id);
        // For 10, 10, 5 the nearest is id 2, then the tied 0 and 1 in list order, then the wrap to
        // 2. A ranking that looked ids up by distance could show one of the tied pair twice and
        // lose the other.
        Assert.Equal(expected, f.Presses(expected.Length, f.Scope.push_Small_Cnt));
    }

    [Fact]
    public void An_empty_list_does_nothing_and_a_country_without_a_label_ranks_last()
    {
        using var f = new Fixture(10f, 20f);
        f.Scope.push_Big_Cnt();
        f.Scope.push_Big_Cnt();
        Assert.Empty(f.Round.Selected);
        // Country 0 would rank first at 10; without its label it comes after country 1 at 20 but
        // still gets its turn.
        f.Decals.array_Decal[0] = null;
        f.Scope.Add_Small_Cnt(0);
        f.Scope.Add_Small_Cnt(1);
        Assert.Equal([1, 0], f.Presses(2, f.Scope.push_Small_Cnt));
    }
}
