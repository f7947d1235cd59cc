using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Study;

namespace GlobeQuiz.Game.Rounds.Timed;

/// <summary>The name list's row template: one card across the row with the flag and the name; chosen, it turns yellow.</summary>
public static class TimedRowTemplate
{
    public static Row_Panel_PR Make(GameObject parent, ITimedRound round) =>
        parent.World.Build(() =>
        {
            var obj = new GameObject("Row_Panel_PR", parent);
            obj.Rect();
            var row = obj.AddComponent<Row_Panel_PR>();
            var slot = new GameObject("Panel_Button_PR", obj);
            slot.Rect().Stretch();
            var button = slot.AddComponent<Panel_Button_PR>();
            var look = FlagNameCell.Build(slot);
            button.Look = look;
            button.Btn_BG_Sprite = [look.Container.FindChild("Strip"), look.Select];
            button._GM_PR = round;
            row.Card = button;
            return row;
        });
}
