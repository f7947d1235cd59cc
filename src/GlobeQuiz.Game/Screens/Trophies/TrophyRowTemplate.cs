/*
 * Builds the object tree of one grid row and stores the parts that change in the fields of each
 * CellView_TY. Make creates the row and calls Cell once per column; Cell lays out the card in its
 * idle look, without any trophy data. CellView_TY.Set_Data later fills the texts and pictures and
 * switches parts on or off by status, so a part left out of these assignments would not react to
 * it.
 */
using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.State;
using static GlobeQuiz.Game.Screens.Trophies.TrophyLook;

namespace GlobeQuiz.Game.Screens.Trophies;

/// <summary>The grid's row template: five cells, each a card with the trophy or question picture and its stars.</summary>
public static class TrophyRowTemplate
{
    public const float CellWidth = 200f;
    public const float CellHeight = 224f;

    public static Row_CellView_TY Make(GameObject parent, int cellsPerRow, Controller_TY controller, string newKey) =>
        parent.World.Build(() =>
        {
            var obj = new GameObject("Row_CellView_TY", parent);
            obj.Rect();
            var row = obj.AddComponent<Row_CellView_TY>();
            // Cells are added left to right, so the list index is the column. The count should
            // match the controller's numberOfCellsPerRow, which decides the first datum of each
            // row.
            for (int i = 0; i < cellsPerRow; i++) row.rowCellViews.Add(Cell(obj, i, cellsPerRow, controller, newKey));
            return row;
        });

    private static CellView_TY Cell(GameObject row, int i, int count, Controller_TY controller, string newKey)
    {
        var slot = new GameObject("Cell_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), row);
        // Each slot takes an equal share of the row's width: with five cells, cell 1 spans 0.2 to
        // 0.4. The float cast matters, since integer division would give 0 for each left edge.
        slot.Rect().SetAnchors(new Vector2(i / (float)count, 0f), new Vector2((i + 1) / (float)count, 1f)).SizeDelta = Vector2.Zero;
        var cell = slot.AddComponent<CellView_TY>();
        // Awake looks the controller up by name only while this field is null.
        cell._Controller_TY = controller;

        var container = Box(slot, "container", UiAnchor.Center, 0, 0, CellWidth, CellHeight);
        cell.container = container;
        cell.selectionPanel = Box(container, "selectionPanel", UiAnchor.Center, 0, 0, CellWidth, CellHeight);

        var bg = Picture(container, "BG", CellPicture, UiAnchor.Center, 0, 0, CellWidth, CellHeight);
        var gradient = bg.GameObject.AddComponent<UIGradient>();
        gradient.Top = EarnedTop;
        gradient.Bottom = EarnedBottom;
        gradient.Enabled = false;
        cell.BG = bg;

        // Same place and size as the trophy holder below, because Set_Data shows one or the other.
        cell.Q = Picture(container, "Q", Controller_TY.Question_Picture, UiAnchor.Top, 0, 14, 150, 150);
        var trophy = Picture(container, "Trophy", null, UiAnchor.Top, 0, 14, 150, 150);
        trophy.Color = ColorF.Clear; // a holder: only its picture child draws
        cell.Trophy = trophy;
        cell.naiyou = Picture(trophy.GameObject, "naiyou", null, UiAnchor.Center, 0, 0, 150, 150);
        cell.waku = Picture(container, "waku", FramePicture, UiAnchor.Center, 0, 0, CellWidth, CellHeight).GameObject;
        cell.Star_TY = Picture(container, "Star_TY", null, UiAnchor.Bottom, 0, -12, 120, 24);

        Picture(container, "StarIcon", StarPicture, UiAnchor.Bottom, -22, -14, 34, 34);
        cell.Star_txt = Label(container, "Star_txt", "", 32, TrophyLook.Title, UiAnchor.Bottom, 22, -10, 50, 42, TextAlign.Left);
        cell.name = Label(container, "name", "", 24, TrophyLook.Title, UiAnchor.Bottom, 0, -52, CellWidth - 16, 32);

        // Larger than the card by 12 each way, so 6 units show on every side.
        cell.select = Picture(container, "select", SelectPicture, UiAnchor.Center, 0, 0, CellWidth + 12, CellHeight + 12).GameObject;
        cell.select.SetActive(false);

        // The new mark stays on top of the selection marker.
        var mark = Picture(container, "new_TY", null, UiAnchor.TopRight, 12, -12, 104, 34);
        mark.Color = NewMark;
        // Half the mark's height of 34, which rounds its ends fully.
        mark.CornerRadius = 17;
        Localize_Util.Bind_Localized_String(Label(mark.GameObject, "Label", "", 19, ColorF.White, UiAnchor.Center, 0, 0, 100, 34), newKey);
        cell.new_TY = mark.GameObject;

        return cell;
    }
}
