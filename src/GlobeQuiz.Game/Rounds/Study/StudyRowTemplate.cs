/*
 * Wires a row object, its cell and the parts from FlagNameCell together by hand; the row holds no
 * country until Set_Row binds one.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Rounds.Study;

/// <summary>The study list's row template: one cell across the row with the country's flag and name.</summary>
public static class StudyRowTemplate
{
    public static Row_CellView_PR Make(GameObject parent, Controller_PR controller, IStudyList round) =>
        parent.World.Build(() =>
        {
            var obj = new GameObject("Row_CellView_PR", parent);
            obj.Rect();
            var row = obj.AddComponent<Row_CellView_PR>();
            var slot = new GameObject("Cell_0", obj);
            slot.Rect().Stretch();
            var cell = slot.AddComponent<CellView_PR>();
            var parts = FlagNameCell.Build(slot);
            // CellView_PR skips null parts, so one left unassigned here raises no error and just
            // never updates.
            cell.container = parts.Container;
            cell.select = parts.Select;
            cell.flag_PR = parts.Flag;
            cell.name = parts.Name;
            cell._Controller_PR = controller;
            cell._GM_PR = round;
            // Set_Row reaches cells only through this list, giving cell i datum first + i.
            row.rowCellViews.Add(cell);
            return row;
        });
}
