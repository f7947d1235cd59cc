/*
 * Starts rounds with different areas, languages, lives and saved scores and checks the state right
 * after the play scene has loaded, mostly without answering anything. Expected lists are derived
 * from the country table itself, through each row's region and its sort position for a language,
 * so they follow the shipped data. Values that the start of a round reads must be set in
 * beforeLoad, which runs before the play scene is started.
 */
using GlobeQuiz.Engine.Physics;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Tests.Game.Rounds.WorldTour;

/// <summary>World Tour's set-up: the answer list of the area in the display language's order, the dimmed rest, the lives.</summary>
public class WorldTourSetupTests
{
    [Fact]
    public void The_whole_world_lists_all_196_countries_in_English_order_and_dims_none()
    {
        using var round = new WorldTourRound(area: 0);
        var ids = round.ListIds;
        Assert.Equal(196, ids.Count);
        // Sorted, the ids are exactly 0 to 195, so no country is missing or listed twice.
        Assert.Equal(Enumerable.Range(0, 196), ids.Order());
        var positions = ids.Select(id => round.Table[id].SortPosition(0)).ToList();
        // Comparing the positions with their own sorted copy proves the order without a fixed
        // list; argument 0 of SortPosition is English, 1 is Japanese.
        Assert.Equal(positions.Order(), positions);
        Assert.All(ids, id => Assert.True(round.Country(id).Recolor_ON));
        Assert.Equal(196, round.GM.Cnt_Max_No);
        Assert.Equal("en:" + round.Table[ids[0]].NameKey, round.List.data[0].Name);
        Assert.Equal("flags/" + round.Table[ids[0]].ResourceName + ".png", round.List.data[0].Flag);
    }

    [Fact]
    public void Africa_lists_only_its_countries_and_the_rest_stay_visible_dimmed_and_untappable_China_too()
    {
        using var round = new WorldTourRound(area: 3);
        // Built from the table's regions, independently of the list under test, and limited to the
        // 196 ids that a whole-world round lists.
        var africa = round.Table.Where(r => r.Id < 196 && r.Region == 3).Select(r => r.Id).ToHashSet();
        Assert.Equal(africa.Order(), round.ListIds.Order());
        Assert.Equal(africa.Count, round.GM.Cnt_Max_No);
        var positions = round.ListIds.Select(id => round.Table[id].SortPosition(0)).ToList();
        Assert.Equal(positions.Order(), positions);
        foreach (int id in Enumerable.Range(0, 196).Where(i => !africa.Contains(i)))
        {
            var country = round.Country(id);
            Assert.False(country.Recolor_ON);
            Assert.Equal(Cnt_Object.Out_of_Area_Color, country.GetComponent<MeshRenderer>()!.Material.Color);
            // Without a mesh the collider cannot be hit, so a tap finds no country there, while
            // the renderer still draws it in the dimmed colour.
            Assert.Null(country.GetComponent<MeshCollider>()!.SharedMesh);
        }
        // China's alternative mesh (with Taiwan) is shown but takes no tap outside Asia.
        Assert.NotNull(round.Country(35).GetComponent<MeshFilter>()!.Mesh);
        // France lies outside the area, so the tap reports false and the choice stays at -1;
        // Egypt, inside it, can be tapped.
        Assert.False(round.Host.TapCountry(round.IdOf("fr")));
        Assert.Equal(-1, round.GM.selected_Cnt_id);
        Assert.True(round.Host.TapCountry(round.IdOf("eg")));
    }

    [Fact]
    public void The_Japanese_walk_leaves_out_its_skipped_position_and_lists_each_country_once()
    {
        using var round = new WorldTourRound(area: 0, language: "ja");
        Assert.Equal(1, round.GM.Playing_Language);
        // 97 is a position in the Japanese order, not a country id. No country has it, so the walk
        // must step over the gap and still reach all 196.
        Assert.Equal(97, round.GM.Narabi_Skip);
        var ids = round.ListIds;
        Assert.Equal(196, ids.Distinct().Count());
        var positions = ids.Select(id => round.Table[id].SortPosition(1)).ToList();
        Assert.Equal(positions.Order(), positions);
        Assert.DoesNotContain(97, positions);
    }

    [Fact]
    public void A_language_outside_the_13_walks_in_English_order_and_keeps_country_0()
    {
        // "xx" has to be added to the locales for the round to start in it; as it is none of the
        // known languages, the round falls back to index 0.
        using var round = new WorldTourRound(area: 0, language: "xx", locales: [.. Languages.LocaleCodes, "xx"]);
        Assert.Equal(0, round.GM.Playing_Language);
        Assert.Equal(171, round.GM.Narabi_Skip);
        Assert.Equal(196, round.ListIds.Count);
        // Country 0 is checked by name because an id of 0 is easily mistaken for an empty
        // position.
        Assert.Contains(0, round.ListIds);
    }

    [Theory]
    [InlineData(2, 1, true)]
    [InlineData(0, 0, false)]
    public void A_round_start_spends_a_life_when_there_is_one(int lives, int after, bool stored)
    {
        // With 2 lives the round takes one and saves 1; with none the count stays at 0 and nothing
        // is written to the save.
        using var round = new WorldTourRound(beforeLoad: () => Load_Save.Restart_Life = lives);
        Assert.Equal(after, Load_Save.Restart_Life);
        Assert.Equal(stored, round.World.Save.TryGetInt(SaveKeys.Lives, out int saved));
        if (stored) Assert.Equal(after, saved);
    }

    [Fact]
    public void The_high_score_shown_is_the_saved_one_of_the_level_and_area()
    {
        using var round = new WorldTourRound(area: 4, level: 2, beforeLoad: () =>
        {
            // The first index is the level, the second the area. The 99 in another area of the
            // same level would show up if the area were ignored.
            Load_Save.HiScore_WM[2, 4] = 1234;
            Load_Save.HiScore_WM[2, 1] = 99;
        });
        Assert.Equal(1234, round.Score.HiScore_kari);
    }
}
