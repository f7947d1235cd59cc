using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Engine.UI.Lists;
using GlobeQuiz.Game.Rounds;
using GlobeQuiz.Game.Rounds.AnswerList;
using GlobeQuiz.Game.Rounds.Cards;
using GlobeQuiz.Game.Rounds.Score;

namespace GlobeQuiz.Game.Scenes;

/// <summary>World Tour's right-hand column: the answer list (flag and name, one country a row) and OK under it.</summary>
public static partial class PlayHud
{
    public const string AnswerColumnName = "Right_Anchor_WM";
    public const string AnswerListName = "AnswerList";

    /// <summary>Where the list starts, below the score and its new-high-score badge.</summary>
    public const float AnswerListTop = ScoreManager.Panel_Height + 2f * Margin + 56f;

    public const float AnswerRowGap = 4f;
    public const float AnswerFlagLeft = 12f;
    public const float AnswerFlagWidth = 78f;
    public const float AnswerNameSize = 28f;

    /// <summary>
    /// A row's name: on one line at the list's size, shrinking a little; a long one on two lines at a smaller size
    /// (two lines fill the row), never below 14; the room left of the list's scroll bar, with some to spare.
    /// </summary>
    public static readonly NameFit AnswerNameFit =
        new(0.94f * (ColumnWidth - AnswerFlagLeft - AnswerFlagWidth - 14f - 16f - 12f), AnswerNameSize, 20f, 14f);

    public static readonly ColorF AnswerRowColor = new(1f, 1f, 1f, 0.92f);
    public static readonly ColorF AnswerMarkColor = UiTheme.Accent;

    private static GameObject Build_Answer_Column(World world, GameObject root, GameManager gm)
    {
        var column = new GameObject(AnswerColumnName, root);
        column.Rect().StretchVertical(-Margin, ColumnWidth, anchorX: 1f);

        var listObject = new GameObject(AnswerListName, column);
        listObject.Rect().Stretch(0f, AnswerListTop, 0f, OkHeight + 2f * Margin);
        var list = listObject.AddComponent<ListView>();
        list.WheelStep = Controller_WM.Row_Size * 2f;

        var controller = new GameObject(Controller_WM.Object_Name, column).AddComponent<Controller_WM>();
        controller.scroller = list;
        list.DataSource = controller;
        controller.cellViewPrefab = parent => Answer_Row(parent, controller, gm);
        gm._Controller_WM = controller;

        var manager = Ok_Button<Btn_OK_Manager>(column);
        manager._GameManager = gm;
        gm._Btn_OK_Manager = manager;
        return column;
    }

    /// <summary>The row template: one cell, its flag at the left and the name beside it, the marker behind both.</summary>
    private static Row_CellView_WM Answer_Row(GameObject parent, Controller_WM controller, GameManager gm) =>
        parent.World.Build(() =>
        {
            var obj = new GameObject("Row_CellView_WM", parent);
            obj.Rect();
            var row = obj.AddComponent<Row_CellView_WM>();
            var slot = new GameObject("Cell_0", obj);
            slot.Rect().Stretch();
            var cell = slot.AddComponent<CellView_WM>();
            cell._Controller_WM = controller;
            cell._GameManager = gm;

            var container = new GameObject("container", slot);
            container.Rect().Stretch(bottom: AnswerRowGap);
            cell.container = container;
            var bg = UiFactory.Panel(container, "BG", AnswerRowColor);
            bg.Rect().Stretch();
            bg.CornerRadius = 12f;
            bg.RaycastTarget = false;
            cell.BG = bg;
            // The marker lies over the row's card, tinting it, under the flag and the name.
            var select = UiFactory.Panel(container, "select", AnswerMarkColor.WithAlpha(0.35f));
            select.Rect().Stretch();
            select.CornerRadius = 12f;
            select.RaycastTarget = false;
            select.GameObject.SetActive(false);
            cell.select = select.GameObject;

            float flagHeight = Controller_WM.Row_Size - AnswerRowGap - 10f;
            var flag = UiFactory.Image(container, "flag_WM", null);
            flag.Rect().SetAnchored(UiAnchor.Left, AnswerFlagLeft, 0f, AnswerFlagWidth, flagHeight);
            flag.RaycastTarget = false;
            cell.flag_WM = flag;
            var name = UiFactory.Text(container, "name", "", AnswerNameSize, UiTheme.Text);
            name.Align = TextAlign.Left;
            name.Rect().Stretch(left: AnswerFlagLeft + AnswerFlagWidth + 14f, right: 16f);
            cell.name = name;
            cell.Name_Fit = AnswerNameFit;
            row.rowCellViews.Add(cell);
            return row;
        });
}
