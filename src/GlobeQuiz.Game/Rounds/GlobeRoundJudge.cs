/*
 * Supplies the choosing and judging rules that RoundChoice works through, with no state of its
 * own: every count, list and widget belongs to the round manager. A wrong answer costs combo,
 * points and time. A right one is rewarded, moved from the remaining lists to the found list, and
 * then leads to nothing more, a stage-up or the clear. Absent widgets are skipped, so judging goes
 * on without them.
 */
using System.Numerics;
using GlobeQuiz.Engine.Physics;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Rounds.Core;
using GlobeQuiz.Game.Rounds.Widgets;

namespace GlobeQuiz.Game.Rounds;

/// <summary>
/// The choosing and judging rules of a World Tour or Random round: what it takes, its sounds, the penalties of a wrong
/// pair, the rewards and stage-ups of a right one.
/// </summary>
public sealed class GlobeRoundJudge(GlobeRoundManager round) : IRoundRules
{
    public bool Accepts_Choice => !round.Judging_Closed;

    public bool Is_Found(int id) => round.list_Seikai_Cnt.Contains(id);

    public bool Is_Small(int id) => round.list_Small_Cnt.Contains(id);

    public CountryObject? Country(int id) => round.Country(id);

    public root_Arrow? Arrows => round._root_Arrow;

    public IOkButton? Ok => round.Ok_Button;

    /// <summary>
    /// The null-conditional call skips its arguments too, so the switch only reads clips from a
    /// sound manager that exists.
    /// </summary>
    public void Play(ChoiceSound sound) => round._SE_Manager?.Play(sound switch
    {
        ChoiceSound.Small_Country => round._SE_Manager.SE_serch,
        ChoiceSound.Big_Country => round._SE_Manager.SE2,
        _ => round._SE_Manager.SE3,
    });

    public void Country_Chosen(int id)
    {
    }

    public void Card_Chosen(int previous, int id) => round.Answer_Chosen(previous, id);

    public void Wrong_Answer()
    {
        // Clear_Bonus reads this count and the combo reset below, so a miss also bears on the
        // bonuses at the clear.
        round.Miss_Count += 1;
        round._SE_Manager?.Play(round._SE_Manager.SE4);
        round._CameraManager?.CameraShake();
        round._ComboSlider?.Combo_Break();
        if (round._ScoreManager is { } score)
        {
            score.combo_kaisu = 0;
            score.Minus_Point();
        }
        if (round._TimeSlider is not null) round._TimeSlider.time -= GlobeRoundManager.Miss_Time;
        round.On_Wrong_Answer();
    }

    public void Right_Answer(int id)
    {
        Play_Seikai_Effect(id);
        var se = round._SE_Manager;
        se?.Play_Get_coin_Later();
        round._DecalManager?.Replay_Decal(id);
        round._DecalManager?.Break_Effect(id);
        se?.Play(se.SE1);
        if (round.Country(id) is { } country)
        {
            country.Set_Answered();
            if (country.GetComponent<MeshCollider>() is { } collider) collider.Enabled = false;
        }
        // Points and time come before the found list and stage change: the tenth country is scored
        // with a count of 9 and gets the time bonus of the stage it was found in.
        round.Scope_Found(id);
        round.Add_Seikai_Point();
        round.Add_Seikai_Time();
        round.list_Seikai_Cnt.Add(id);
        round._Seikai_Su?.Update_Seikai_Su();
        // Remove does nothing for an absent id, so both lists are tried without asking the
        // country's size.
        round.list_nokori_Big.Remove(id);
        round.list_nokori_Small.Remove(id);
        round.Remove_Answer(id);

        if (round.list_nokori_Big.Count > 0 || round.list_nokori_Small.Count > 0)
        {
            // With countries remaining, the 10th find raises stage 1 to 2, while the 11th returns
            // here. If the last country is also a multiple of ten, only the clear runs.
            if (round.list_Seikai_Cnt.Count % GlobeRoundManager.Stage_Size != 0) return;
            round.Stage_No += 1;
            round._BG_Change?.Change_BG(round.Stage_No);
            round.Reset_Clouds();
            if (round.Round_Zoom is { } zoom) zoom.Check_nokori();
            else round.Play_NextStage();
        }
        else round.Game_Clear();
    }

    public void Add_Seikai_Point()
    {
        if (round._ScoreManager is null) return;
        bool running = round._ComboSlider is { Is_Running: true };
        // The name comes from the chosen card's row, so the table must be loaded and the selection
        // still held.
        round._ScoreManager.Add_Point_Seikai(running, round.Cnt_Table![round.selected_Panel_id].NameKey, round.list_Seikai_Cnt.Count);
    }

    /// <summary>The burst over the found country's name: its decal's screen point, placed on the effect's canvas.</summary>
    private void Play_Seikai_Effect(int id)
    {
        var camera = round._Camera;
        if (round._PFX is null || camera is null || round._DecalManager?.Position_Of(id) is not { } world) return;
        var screen = camera.WorldToScreenPoint(world);
        if (round.targetUI is { } target)
        {
            var (w, h) = (camera.PixelWidth, camera.PixelHeight);
            var parent = target.GameObject.Parent is { } p ? RectTransform.ScreenRectOf(p, w, h) : new UiRect(0, 0, w, h);
            var canvasPoint = Canvas.ScreenToReference(screen.X, screen.Y, w, h);
            var parentTopLeft = Canvas.ScreenToReference(parent.X, parent.Y, w, h);
            // Both points are in canvas reference units, so the difference is the offset from the
            // parent's top left: (500, 300) in a parent at (100, 50) gives (400, 250).
            target.AnchoredPosition = canvasPoint - parentTopLeft;
        }
        round._PFX.PlayAtScreen(new Vector2(screen.X, screen.Y));
    }
}
