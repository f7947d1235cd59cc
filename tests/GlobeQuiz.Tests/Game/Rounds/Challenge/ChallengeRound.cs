/*
 * Builds a playable challenge scene in code and gives tests shortcuts to drive it. The constructor
 * prepares the save store and the world, Build creates the objects and wires their references, and
 * one step runs before the test takes over. A test then chooses a round with Play, judges a pair
 * with Answer, and reads score, time, name list and log through the members. Answer does not step
 * the world, so timed effects need a step by the test.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Rounds.Challenge;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.Rounds.Challenge;

/// <summary>
/// A challenge scene without a window: the round manager with its score, target, gauge, OK button, blocker, result
/// panel, name list and 197 country objects, on the shipped tables and a seeded random source.
/// </summary>
internal sealed class ChallengeRound
{
    public ChallengeRound(int seed = 7, int? savedStage = null, MemorySaveStore? store = null, ChallengeTables? tables = null)
    {
        Store = store ?? new MemorySaveStore();
        // Has to be in the store before the scene loads, because the first round already uses the
        // stage. With null the key stays unset.
        if (savedStage is { } s) Store.SetInt(ChallengeSaveKeys.NextStage, s);
        World = TestWorld.Create(random: new SystemRandomSource(seed), save: Store);
        World.Localization = new TableLocalization(World.Resources, World.Log, "en");
        // Empty scenes under the real names, so that leaving for the menu or loading the challenge
        // again finds a registered scene.
        World.Scenes.Register(SceneNames.ChallengeMenu, _ => { });
        World.Scenes.Register(SceneNames.Challenge, _ => { });
        World.LoadScene("ChallengeTest", _ => Build(tables));
        World.Step();
    }

    public World World { get; }
    public MemorySaveStore Store { get; }
    public GM_CL GM { get; private set; } = null!;
    public ScoreManager_CL Score { get; private set; } = null!;
    public TimeSlider_CL Time { get; private set; } = null!;
    public Btn_OK_Manager_CL Ok { get; private set; } = null!;
    public GameObject Jammer { get; private set; } = null!;
    public GameObject Result { get; private set; } = null!;
    public GameObject Banner { get; private set; } = null!;
    public GameObject List { get; private set; } = null!;
    /// <summary>
    /// Collects what the manager hands to Panel_Rank, in the order of the calls.
    /// </summary>
    public List<RankCard> RankCards { get; } = new();

    private void Build(ChallengeTables? tables)
    {
        var holder = new GameObject("Load_Save_ChallengeMode").AddComponent<Load_Save_ChallengeMode>();
        var root = new GameObject(GM_CL.ObjectName);
        GM = root.AddComponent<GM_CL>();
        // With null the manager ends up with the shipped tables; a test passes its own to try
        // faulty ones.
        GM.Tables = tables;
        GM._Load_Save_ChallengeMode = holder;
        Score = new GameObject("Score").AddComponent<ScoreManager_CL>();
        Score._GM_CL = GM;
        GM._ScoreManager_CL = Score;
        GM._Score_Cdn_CL = new GameObject("Target").AddComponent<Score_Cdn_CL>();
        Time = new GameObject("Time").AddComponent<TimeSlider_CL>();
        Time._GameManager = GM;
        GM._TimeSlider_CL = Time;
        var okObject = new GameObject("OK");
        okObject.AddComponent<UIButton>().Interactable = false;
        Ok = okObject.AddComponent<Btn_OK_Manager_CL>();
        Ok._GM_CL = GM;
        GM._Btn_OK_Manager_CL = Ok;
        Jammer = new GameObject("Jammer");
        Jammer.SetActive(false);
        GM._Panel_Jammer = Jammer;
        Banner = new GameObject("Clear_Banner");
        Banner.SetActive(false);
        GM._Clear_Banner = Banner;
        Result = new GameObject("Result");
        Result.SetActive(false);
        GM._Result = Result;
        GM.Disp_Top = new GameObject("Disp_Top");
        GM.Left_Anchor2 = new GameObject("Left_Anchor2");
        GM.Panel_Rank = (_, card) => RankCards.Add(card);
        List = new GameObject(GM_CL.ListContainerName);
        // A factory, because the list needs a new card for each name. The child must bear
        // ButtonName, since Answer finds the button by it.
        GM.Cnt_Panel = () =>
        {
            var card = new GameObject("Card");
            card.AddComponent<Panel_Cnt_CL>();
            new GameObject(Panel_Cnt_CL.ButtonName, card).AddComponent<Panel_Button_CL>();
            return card;
        };
        // Index and Cnt_id must agree from 0 to 196, because Country looks a country up by its
        // index.
        for (int i = 0; i < 197; i++)
        {
            var country = new GameObject($"Cnt_{i}");
            var cnt = country.AddComponent<Cnt_Object_CL>();
            cnt.Cnt_id = i;
            cnt._GM_CL = GM;
            GM.array_Cnt_Prefab[i] = country;
        }
    }

    public Cnt_Object_CL Country(int id) => GM.array_Cnt_Prefab[id]!.GetComponent<Cnt_Object_CL>()!;

    /// <summary>
    /// Reads the children of the list object anew at each enumeration, so it shows the names listed
    /// at that moment. A child without a Panel_Cnt_CL would throw.
    /// </summary>
    public IEnumerable<int> Listed => List.Children.Select(c => c.GetComponent<Panel_Cnt_CL>()!.Panel_id);

    /// <summary>Makes round <paramref name="round"/> the next one of the order and sets it up.</summary>
    public void Play(int round, int? stage = null)
    {
        if (stage is { } s) GM.Playing_Stage = s;
        // Position 0 of the order is a filler, so with n rounds cleared the next one stands at n +
        // 1. Swapping instead of overwriting keeps the rounds 1 to 25 in the order once each. A
        // round that is not in the order gives index -1 and throws.
        int at = GM.Clear_Round.Count + 1;
        int from = GM.Nokori_Round.IndexOf(round);
        (GM.Nokori_Round[at], GM.Nokori_Round[from]) = (GM.Nokori_Round[from], GM.Nokori_Round[at]);
        GM.Next_Round();
        World.Step();
    }

    /// <summary>Chooses country <paramref name="country"/> on the globe and card <paramref name="card"/>, then presses OK.</summary>
    public void Answer(int country, int card)
    {
        // Both choices come before OK, which judges the pair chosen at that moment. The card must
        // exist in array_Cnt_Panel, or the next line throws.
        Country(country).Select_Cnt();
        GM.array_Cnt_Panel[card]!.FindChild(Panel_Cnt_CL.ButtonName)!.GetComponent<Panel_Button_CL>()!.Push();
        Ok.Push_OK_Btn();
    }

    /// <summary>
    /// Counts log entries by their opening words over the whole life of the world, restarts
    /// included; rewording that message would turn this into 0.
    /// </summary>
    public int GameOvers => World.Log.Entries.Count(e => e.Message.StartsWith("Challenge: game over", StringComparison.Ordinal));
}
