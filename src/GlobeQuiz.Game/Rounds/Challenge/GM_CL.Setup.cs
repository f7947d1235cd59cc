using System.Globalization;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Timelines;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Globe.Motion;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds.Challenge;

public sealed partial class GM_CL
{
    public Zoom_CL? _Zoom_CL;

    /// <summary>The music slot the scene fills with the challenge's loop.</summary>
    public const int BGM_Slot = 0;

    protected override void Start()
    {
        selected_Cnt_id = -1;
        selected_Panel_id = -1;
        list_Seikai_Cnt.Clear();
        Set_Playing_Language();
        // The stage the player chose in the menu, read before anything of the stage is set up.
        Playing_Stage = _Load_Save_ChallengeMode?.Stage_To_Play ?? ChallengeClearTable.PlayableStage(Playing_Stage);
        if (!Load_CL_Tables()) return;
        Set_Round();
        Set_Zoom_Targets();
        _DecalManager?.Set_Language(Playing_Language);
        Create_Name_Panels();
        Set_Big_Cnt();
        Set_Small_Cnt();
        _BGM_Manager?.Play_BGM_Clip(BGM_Slot);
        Play_Question();
    }

    public void Set_Playing_Language()
    {
        int index = Languages.IndexOfKey(Localize_Util.Get_Language_Key());
        if (index >= 0) Playing_Language = index;
    }

    /// <summary>Reads and checks the tables (unless a scene gave them) and draws the round order; false, with every fault logged, when they fail.</summary>
    public bool Load_CL_Tables()
    {
        if (Tables is null)
        {
            Tables = ChallengeTables.Load(World.Resources, out var faults);
            Table_Faults = faults;
        }
        else Table_Faults = ChallengeTableValidator.Validate(Tables);
        if (Table_Faults.Count > 0)
        {
            World.Log.Error($"The challenge tables are damaged, {LogText.Faults(Table_Faults.Select(f => f.ToString()).ToList())}");
            Tables = null;
            return false;
        }
        Draw_Order();
        return true;
    }

    /// <summary>0 at position 0, then the rounds 1 to 25 in a uniformly random order.</summary>
    public void Draw_Order()
    {
        Nokori_Round.Clear();
        for (int r = 1; r <= ChallengeRules.Rounds; r++) Nokori_Round.Add(r);
        for (int i = Nokori_Round.Count - 1; i > 0; i--)
        {
            int j = World.Random.Range(0, i + 1);
            (Nokori_Round[i], Nokori_Round[j]) = (Nokori_Round[j], Nokori_Round[i]);
        }
        Nokori_Round.Insert(0, 0);
    }

    public void Set_Round()
    {
        if (Tables is not { } t) return;
        Disp_Top?.SetActive(false);
        Playing_Round_Junban = Clear_Round.Count + 1;
        Playing_Round = Nokori_Round[Playing_Round_Junban];
        Clear_Rank_Card();
        Set_Text(0, Round_Disp_Label());
        var question = t.Question.Key(Playing_Round);
        if (CL_Q_text.Length > 1 && CL_Q_text[1] is { } label) Localize_Util.Bind_Localized_String(label, question);
        Set_Text(3, t.Question.CountText(Playing_Round));
        if (ChallengeRules.IsRanking(Playing_Round)) Disp_Top?.SetActive(true);

        Seikai_Cnt.Clear();
        int draw = ChallengeRules.RandomDraw(Playing_Round);
        if (draw > 0)
        {
            // Id 196 stays last in the candidates and is never drawn: the draw is over 0..195.
            var candidates = Enumerable.Range(0, ChallengeRules.CountryCount).ToList();
            for (int b = ChallengeRules.CountryCount - 1; b > ChallengeRules.CountryCount - 1 - draw; b--)
            {
                int c = World.Random.Range(0, b);
                Seikai_Cnt.Add(candidates[c]);
                candidates.RemoveAt(c);
            }
        }
        else
        {
            for (int k = 0; k < t.Question.Count(Playing_Round); k++) Seikai_Cnt.Add(t.Answer.CountryId(k, Playing_Round));
        }

        int target = t.Target.Target(Playing_Stage, Playing_Round);
        if (_ScoreManager_CL is not null) _ScoreManager_CL.Cdn_Score = target;
        _Score_Cdn_CL?.Set_Cdn_Score(target);
    }

    private string Round_Disp_Label() =>
        Playing_Stage.ToString(CultureInfo.InvariantCulture) + "-" + Playing_Round.ToString(CultureInfo.InvariantCulture);

    public void Create_Name_Panels()
    {
        if (Tables is not { } t || Cnt_Panel is null) return;
        var container = World.Find(ListContainerName);
        for (int i = 0; i < ChallengeRules.CountryCount; i++)
        {
            var card = Cnt_Panel();
            array_Cnt_Panel[i] = card;
            if (card.GetComponent<Panel_Cnt_CL>() is { } panel)
            {
                panel.Panel_id = i;
                panel.Panel_name = t.Country.NameKey(i);
                panel.Set_Panel(FlagPathPrefix + t.Country.Code(i) + ".png");
            }
            array_language_narabi[i] = t.Country.SortPosition(i, Playing_Language);
        }
        // The table check made each language column a permutation, so every position finds its card.
        var byPosition = new int[ChallengeRules.CountryCount];
        for (int i = 0; i < ChallengeRules.CountryCount; i++) byPosition[array_language_narabi[i]] = i;
        foreach (int id in byPosition)
        {
            var card = array_Cnt_Panel[id]!;
            if (Listed(id)) card.SetParent(container, keepWorld: false);
            else card.SetActive(false);
        }
    }

    /// <summary>
    /// Whether a card stays in the name list: in stages 1, 4 and 7 rounds 1 to 8 list only their answers, rounds 9
    /// and 10 only their drawn countries; every other round lists all 197.
    /// </summary>
    public bool Listed(int id)
    {
        bool onlyAnswers = ChallengeRules.RandomDraw(Playing_Round) > 0
            || (Playing_Stage is 1 or 4 or 7 && Playing_Round is >= 1 and <= 8);
        return !onlyAnswers || Seikai_Cnt.Contains(id);
    }

    private void Set_Zoom_Targets()
    {
        if (_Zoom_CL is null || Tables is not { } t) return;
        for (int i = 0; i < ChallengeRules.CountryCount && i < _Zoom_CL.array_Cnt_x.Length; i++)
        {
            _Zoom_CL.array_Cnt_x[i] = t.Country.CameraX(i);
            _Zoom_CL.array_Cnt_y[i] = t.Country.CameraY(i);
            _Zoom_CL.array_Zoom_Level[i] = t.Country.ZoomLevel(i);
        }
    }

    /// <summary>The big countries, in id order, to the list and the big search.</summary>
    public void Set_Big_Cnt()
    {
        if (Tables is not { } t) return;
        list_Big_Cnt.Clear();
        for (int i = 0; i < ChallengeRules.CountryCount; i++)
            if (t.Country.IsBig(i)) list_Big_Cnt.Add(i);
        if (_Btn_Scope2_CL is not { } scope) return;
        // The search ranks the whole list again: the countries found last round are back on the globe.
        scope.list_Big_Cnt.Clear();
        scope.Searching_Big_ON = false;
        foreach (int id in list_Big_Cnt) scope.Add_Big_Cnt(id);
    }

    /// <summary>Every other country, in id order, to the list and the small search.</summary>
    public void Set_Small_Cnt()
    {
        if (Tables is not { } t) return;
        list_Small_Cnt.Clear();
        for (int i = 0; i < ChallengeRules.CountryCount; i++)
            if (!t.Country.IsBig(i)) list_Small_Cnt.Add(i);
        if (_Btn_Scope2_CL is not { } scope) return;
        scope.list_Small_Cnt.Clear();
        scope.Searching_Small_ON = false;
        foreach (int id in list_Small_Cnt) scope.Add_Small_Cnt(id);
    }

    private void Play_Question()
    {
        if (_PlayableDirector_CL_Q is null)
        {
            _PlayableDirector_CL_Q = new GameObject("PlayableDirector_CL_Q", GameObject).AddComponent<PlayableDirector>();
            _PlayableDirector_CL_Q.Timeline = new Timeline("CL_Q", Question_Seconds).Signal(Question_Seconds, nameof(NextStage_Event_End));
        }
        // Bound here so a scene's own sequence needs no wiring back; a restarted play drops the old end.
        _PlayableDirector_CL_Q.Bind(nameof(NextStage_Event_End), NextStage_Event_End);
        _PlayableDirector_CL_Q.Play();
    }

    private void Set_Text(int item, string text)
    {
        if (item < CL_Q_text.Length && CL_Q_text[item] is { } label) label.Text = text;
    }

    private void Clear_Rank_Card()
    {
        if (Left_Anchor2 is { Children.Count: > 0 } holder) Destroy(holder.Children[0]);
    }

    public Cnt_Object_CL? Country(int id) =>
        id >= 0 && id < array_Cnt_Prefab.Length ? array_Cnt_Prefab[id]?.GetComponent<Cnt_Object_CL>() : null;
}
