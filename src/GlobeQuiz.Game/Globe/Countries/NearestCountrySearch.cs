using System.Globalization;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Game.Globe.Motion;

namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>
/// Two search buttons over a list of big and a list of small countries: the first press ranks the list by distance
/// from the camera and shows the nearest, each further press the next, and after the last rank (15 big, 8 small) the
/// nearest again without ranking anew. A press of the other button, or a drag, ends the search; the next press ranks
/// from the new view. The variants say which countries they select and how they fly there.
/// </summary>
public abstract class NearestCountrySearch : Component, IScopeSearchFlags
{
    public const int Big_Ranks = 15;
    public const int Small_Ranks = 8;

    public List<int> list_Big_Cnt = new();
    public List<int> list_Small_Cnt = new();
    public int nokori_Big;
    public int nokori_Small;
    public Camera? _Camera;
    public DecalManager? _DecalManager;
    public int num_Big;
    public int num_Small;
    public int[] rank_Big_Cnt = new int[Big_Ranks];
    public int[] rank_Small_Cnt = new int[Small_Ranks];

    public bool Searching_Big_ON { get; set; }

    public bool Searching_Small_ON { get; set; }

    public void push_Big_Cnt() => Search_Big_Cnt();

    public void push_Small_Cnt() => Search_Small_Cnt();

    public void Add_Big_Cnt(int id) => list_Big_Cnt.Add(id);

    public void Add_Small_Cnt(int id) => list_Small_Cnt.Add(id);

    public void Search_Big_Cnt()
    {
        Searching_Small_ON = false;
        bool searching = Searching_Big_ON;
        Searching_Big_ON = true;
        int id = Next(list_Big_Cnt, rank_Big_Cnt, ref num_Big, ref nokori_Big, searching);
        if (id < 0) return;
        Select_Country(id);
        Fly_Big(id);
    }

    public void Search_Small_Cnt()
    {
        Searching_Big_ON = false;
        bool searching = Searching_Small_ON;
        Searching_Small_ON = true;
        int id = Next(list_Small_Cnt, rank_Small_Cnt, ref num_Small, ref nokori_Small, searching);
        if (id < 0) return;
        Select_Country(id);
        Fly_Small(id);
    }

    /// <summary>Selects the country as a tap would: nothing when it is already selected.</summary>
    protected abstract void Select_Country(int id);

    /// <summary>Flies to a big country.</summary>
    protected abstract void Fly_Big(int id);

    protected abstract void Fly_Small(int id);

    /// <summary>The country id the press shows, or -1 for an empty list.</summary>
    private int Next(List<int> list, int[] ranks, ref int num, ref int nokori, bool searching)
    {
        if (searching)
        {
            num += 1;
            if (list.Count == 0) return -1;
            // Past the last filled rank: back to the nearest, without ranking anew.
            if (num >= ranks.Length || num >= nokori) num = 0;
            nokori = list.Count;
        }
        else
        {
            num = 0;
            if (list.Count == 0) return -1;
            ScopeRanking.Rank(list, _Camera?.Transform.Position ?? default, _DecalManager, ranks, out float nearest);
            nokori = list.Count;
            World.Log.Info("Nearest at " + nearest.ToString(CultureInfo.InvariantCulture) + ".");
        }
        int position = ranks[num];
        if (position >= list.Count) return -1;
        World.Log.Info($"Rank {num + 1}: position {position}.");
        return list[position];
    }
}
