using System.Collections;
using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Cards;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds;

/// <summary>The card stack: dealing, the hidden flags and names, and the removal of answered cards.</summary>
public sealed partial class GM_RM
{
    public const int Stack_Size = 7;
    public const float Spawn_Interval = 0.4f;
    public const float Remove_Delay = 0.4f;
    public const float Panel_SE_Delay = 0.01f;

    /// <summary>Where a new card enters, in the card root's local height (up is positive).</summary>
    public const float Spawn_Y = 600f;

    private bool _warnedNoTemplate;

    public void Spawn_Panels(int n) => StartCoroutine(Spawn_Panels_Routine_RM(n));

    private IEnumerator Spawn_Panels_Routine_RM(int n)
    {
        for (int i = 0; i < n; i++)
        {
            yield return new WaitForSeconds(Spawn_Interval);
            Spawn_Panel();
            StartCoroutine(Panel_SE_Routine_RM());
        }
    }

    /// <summary>Draws the next country and puts its card on top of the stack.</summary>
    public void Spawn_Panel()
    {
        if (Cnt_nokori_No >= Cnt_nokori.Count) return;
        if (_Panel is null || _root_Panel_RM is null)
        {
            if (!_warnedNoTemplate) World.Log.Error("The play scene has no question card template or card root; no cards are dealt.");
            _warnedNoTemplate = true;
            return;
        }
        var obj = _Panel();
        var card = obj.GetComponent<Panel_Cnt_RM>();
        if (card is null)
        {
            World.Log.Error("The question card template has no card component; no cards are dealt.");
            GameObject.Destroy(obj);
            _warnedNoTemplate = true;
            return;
        }
        obj.SetParent(_root_Panel_RM, keepWorld: false);
        obj.Transform.LocalRotation = Quaternion.Identity;
        card.Local_Y = Spawn_Y;
        List_Disp_Panel.Add(card);

        int id = Cnt_nokori[Cnt_nokori_No];
        int hide = Roll_Hide_Type(Load_Save.GameLevel_RM, Stage_No, World.Random);
        string key = Cnt_Table![id].NameKey;
        card.Set_Name(() => Localize_Util.Get_Localized_String(key));
        card.Set_Flag(hide == 1 ? Flag_hatena : Flag[id]);
        if (hide == 2)
        {
            card.Show_Name(false);
            card.Seitou_kaisu = 0;
            card.Show_Hatena();
        }
        card.Hide_Type = hide;
        card.Cnt_ID = id;
        card._GM_RM = this;
        card.Y_dan = List_Disp_Panel.Count - 1;
        card.Drop_to_Slot();
        Cnt_nokori_No += 1;
    }

    /// <summary>Called by the answered card, which has written its slot to <see cref="YYY"/> and its country to <see cref="yotei_Remove_Panel"/>.</summary>
    public void Remove_Answered_Panel()
    {
        // The card is taken now: a second right answer within the wait overwrites YYY, and must not redirect this removal.
        Panel_Cnt_RM? card = YYY >= 0 && YYY < List_Disp_Panel.Count && List_Disp_Panel[YYY].Cnt_ID == yotei_Remove_Panel
            ? List_Disp_Panel[YYY]
            : Find_Card(yotei_Remove_Panel);
        if (card is null)
        {
            World.Log.Warning($"No card of country {yotei_Remove_Panel} is on the stack to remove.");
            return;
        }
        StartCoroutine(Remove_Panel_Routine_RM(card));
    }

    private IEnumerator Remove_Panel_Routine_RM(Panel_Cnt_RM card)
    {
        yield return new WaitForSeconds(Remove_Delay);
        // Its slot now: an earlier removal that ended during the wait has moved it down.
        int slot = List_Disp_Panel.IndexOf(card);
        if (slot < 0) yield break;
        YYY = slot;
        for (int i = 0; i < List_Disp_Panel.Count; i++) List_Disp_Panel[i].Move_Down(slot);
        card.Destroy_Panel();
        List_Disp_Panel.RemoveAt(slot);
        StartCoroutine(Panel_SE_Routine_RM());
        if (Cnt_nokori_No < Cnt_nokori.Count) Spawn_Panel();
    }

    private IEnumerator Panel_SE_Routine_RM()
    {
        yield return new WaitForSeconds(Panel_SE_Delay);
        Play_Panel_SE();
    }

    public void Play_Panel_SE() => _SE_Manager?.Play(_SE_Manager.SE7);

    /// <summary>Auto-play: answers the bottom card again and again. Nothing in the game starts it.</summary>
    public IEnumerator TestPlay_Co() => TestPlay_Routine_RM();

    private IEnumerator TestPlay_Routine_RM()
    {
        for (int i = 0; i < 194; i++)
        {
            if (List_Disp_Panel.Count > 0)
            {
                var card = List_Disp_Panel[0];
                card.Push();
                Country(card.Cnt_ID)?.Select_Cnt();
            }
            yield return new WaitForSeconds(0.1f);
            Push_OK_Btn();
            yield return new WaitForSeconds(0.65f);
        }
    }

    /// <summary>Every card on the stack, the answered ones still waiting for their removal included.</summary>
    private void For_Each_Card(Action<Panel_Cnt_RM> action)
    {
        if (_root_Panel_RM is null) return;
        var children = _root_Panel_RM.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].GetComponent<Panel_Cnt_RM>() is { IsDestroyed: false } card) action(card);
    }

    private Panel_Cnt_RM? Find_Card(int id)
    {
        foreach (var card in List_Disp_Panel)
            if (card.Cnt_ID == id) return card;
        return null;
    }
}
