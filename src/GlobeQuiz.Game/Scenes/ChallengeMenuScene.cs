/*
 * Registers the challenge menu under its scene name and builds all of it in code. Build makes the
 * two save holders first, then the sky, the card with the menu component, its rows, page buttons
 * and lock, and last the two buttons along the bottom. It only creates objects and hands
 * references to Menu_ChallengeMode and Disp_Next_Stage_Round_CL, whose texts start out empty.
 * Tiles are not made here: Tile is passed on as a factory that takes the row to fill. Each part
 * must exist before it is handed over, which sets much of the order.
 */
using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Rounds.Panels.Backgrounds;
using GlobeQuiz.Game.Screens.ChallengeMenu;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Scenes;

/// <summary>
/// The challenge menu: a card with the shown stage, its 25 round tiles in five rows between the page buttons, the lock
/// on the next page, the stage last started, and the buttons that start the shown stage or go back to the title.
/// </summary>
public static class ChallengeMenuScene
{
    public const string NextButtonName = "Btn_Page_Next";
    public const string PrevButtonName = "Btn_Page_Prev";
    public const string LockName = "Rock_image";
    public const string LockNoteName = "Lock_Note";
    public const string StartButtonName = "Btn_Start";
    public const string TitleButtonName = "Btn_Title";
    public const string MenuObjectName = "Menu_ChallengeMode";

    /// <summary>
    /// Together with RowGap this gives a row pitch of 100 units, so with GridTop at 176 the rows
    /// start at 176, 276, 376, 476 and 576.
    /// </summary>
    public const float TileHeight = 88f;
    public const string CheckIconPath = "ui/title/check.png";
    private const float CardWidth = 1760f;
    /// <summary>
    /// The content is measured down from the card's top: with five rows the last note starts at 728
    /// and ends at 772, so a taller tile or gap needs a taller card as well.
    /// </summary>
    private const float CardHeight = 780f;
    // The card sits under the heading and leaves a clear band above the bottom buttons.
    private const float CardY = -22f;
    private const float RowGap = 12f;
    /// <summary>
    /// Used with a minus sign, because y grows downwards and the buttons hang from the bottom edge.
    /// </summary>
    private const float BottomMargin = 28f;
    private const float GridTop = 176f;
    private const float PageButtonWidth = 260f;

    private static readonly ColorF LockColor = ColorF.FromHex("E6EAF0");

    public static void Register(World world)
    {
        // Registers only when the name is still free, so a second call for the same world keeps
        // the first entry.
        if (!world.Scenes.IsRegistered(SceneNames.ChallengeMenu)) world.Scenes.Register(SceneNames.ChallengeMenu, Build);
    }

    public static void Build(Scene scene)
    {
        // The holders come first: they load the saved clears before the menu draws.
        var holders = new GameObject("Load_Save_Challenge");
        var menuSave = holders.AddComponent<Load_Save_Menu_Challenge>();
        var playSave = holders.AddComponent<Load_Save_ChallengeMode>();
        // Each build of the menu sets the next round to play back to 1, after the holder has
        // joined and over any value it held by then.
        playSave.Next_Play_Round_ChallengeMode = 1;

        var canvas = UiFactory.Canvas("ChallengeMenuCanvas");
        var root = canvas.GameObject;
        root.Rect().Stretch();
        var backdrop = UiFactory.Image(root, "Sky", StageArt.StageGradients[0]);
        backdrop.Rect().Stretch();
        backdrop.RaycastTarget = false;
        var routes = root.AddComponent<ChallengeMenuRoutes>();

        static PanelText T(string key, string english) => new(key, english);
        PanelLook.Line(root, "Heading", T("challenge.menu.title", "Challenge"), PanelLook.TitleFont, ColorF.White, 28, 90);

        var card = PanelLook.CardAt(root, "Card", CardWidth, CardHeight, 0f, CardY).GameObject;
        var menuObject = new GameObject(MenuObjectName, card);
        menuObject.Rect().Stretch();
        var menu = menuObject.AddComponent<Menu_ChallengeMode>();
        // The menu component and the start button share this one holder, so both work on the same
        // saved state.
        menu._Load_Save_Menu_Challenge = menuSave;
        menu._Stage_Text = PanelLook.Line(menuObject, "Stage", "", PanelLook.ValueFont, PanelLook.Accent, 20, 90);
        menu._Cleared_Text = PanelLook.Line(menuObject, "Cleared", "", PanelLook.BodyFont, PanelLook.Muted, 108, 50);

        for (int row = 1; row <= Menu_ChallengeMode.RowCount; row++)
        {
            // Rows are numbered from 1 and named through RowName, so the name and the loop must
            // keep the same count. Row 3 starts at 176 + 2 * 100 = 376.
            var container = new GameObject(Menu_ChallengeMode.RowName(row), menuObject);
            container.Rect().StretchHorizontal(GridTop + (row - 1) * (TileHeight + RowGap), TileHeight);
        }
        // Hands over the method itself, not a tile. Whoever calls it passes a row and gets back a
        // new tile that is already a child of that row.
        menu.Round_Disp = Tile;

        // The page buttons sit beside the grid, level with its middle row.
        float gridHalf = (Menu_ChallengeMode.TilesPerRow * Menu_ChallengeMode.TileWidth + (Menu_ChallengeMode.TilesPerRow - 1) * Menu_ChallengeMode.TileGap) / 2f;
        // A button is placed by its centre, so half its width is added to half the grid and a gap
        // of 30. The previous button uses the same distance with a minus sign, which keeps the
        // grid in the middle.
        float side = gridHalf + 30f + PageButtonWidth / 2f;
        // The centre of the third row, turned from a distance below the card's top into an offset
        // from the card's centre: 176 + 200 + 44 - 390 = 30, a little below the middle.
        float middle = GridTop + 2 * (TileHeight + RowGap) + TileHeight / 2f - CardHeight / 2f;
        var prev = PanelLook.ButtonAt(menuObject, PrevButtonName, T("challenge.menu.prev", "Previous"), PageButtonWidth, -side, middle, ButtonKind.Secondary);
        prev.GameObject.AddComponent<Btn_Page_Prev_CL>()._Menu_ChallengeMode = menu;
        prev.OnClick.AddListener(prev.GameObject.GetComponent<Btn_Page_Prev_CL>()!.Push);
        var next = PanelLook.ButtonAt(menuObject, NextButtonName, T("challenge.menu.next", "Next"), PageButtonWidth, side, middle);
        next.GameObject.AddComponent<Btn_Page_Next_CL>()._Menu_ChallengeMode = menu;
        next.OnClick.AddListener(next.GameObject.GetComponent<Btn_Page_Next_CL>()!.Push);
        menu._Btn_Prev_Page = prev.GameObject;
        menu._Btn_Next_Page = next.GameObject;

        // The lock lies over the next-page button, a quiet grey pill with the padlock and the button's own word, and
        // says below why it does not open.
        var lockImage = UiFactory.Panel(next.GameObject, LockName, LockColor, 0f, 0f);
        lockImage.CornerRadius = PanelLook.ButtonHeight / 2f;
        // The lock takes no presses, so a press on it reaches the button below. The picture alone
        // therefore does not stop the page from turning.
        lockImage.RaycastTarget = false;
        var padlock = UiFactory.Image(lockImage.GameObject, "Padlock", TitleScene.LockIconPath);
        padlock.Rect().SetAnchored(UiAnchor.Left, new Vector2(22f, 0f), new Vector2(56f, 56f), UiAnchor.Left);
        padlock.RaycastTarget = false;
        var word = PanelLook.Line(lockImage.GameObject, "Label", T("challenge.menu.next", "Next"), PanelLook.BodyFont, Round_Disp.LockedText,
            0, PanelLook.ButtonHeight, TextAlign.Center, 60f, 0f);
        word.RaycastTarget = false;
        var note = PanelLook.Line(lockImage.GameObject, LockNoteName, T("challenge.menu.locked", "Clear all 25 rounds to open the next stage"),
            PanelLook.SmallFont, PanelLook.Muted, PanelLook.ButtonHeight + 12, 120, TextAlign.Top);
        note.Wrap = true;
        // Four lines of the longest languages, hung from just under the button.
        note.Rect().StretchHorizontal(PanelLook.ButtonHeight + 12, 170, -20, -20);
        // The lock and its note are children of the next-page button, so switching that button off
        // hides them too, while switching the lock off leaves the button in plain sight.
        menu._Rock_image = lockImage.GameObject;

        // Just below the last row: 176 + 5 * 100 + 4 = 680 with five rows. The lines beneath are
        // all placed from this value and move with the grid.
        float lastTop = GridTop + Menu_ChallengeMode.RowCount * (TileHeight + RowGap) + 4f;
        PanelLook.Line(menuObject, "Last_Started", T("challenge.menu.next_up", "Next up"), PanelLook.SmallFont, PanelLook.Muted,
            lastTop, 48, TextAlign.Right, 0, CardWidth / 2f + 12f);
        // Label and value meet around the card's middle with 24 units between them: the label ends
        // at 868 and the value starts at 892. Starting 2 higher and being 4 taller keeps both on
        // one centre line.
        var last = PanelLook.Line(menuObject, "Last_Started_Value", "", PanelLook.BodyFont, PanelLook.Accent, lastTop - 2, 52, TextAlign.Left, CardWidth / 2f + 12f, 0);
        var disp = menuObject.AddComponent<Disp_Next_Stage_Round_CL>();
        disp._Load_Save_ChallengeMode = playSave;
        disp._Playing_Stage_Round = last;
        menu._Disp_Next = disp;
        PanelLook.Line(menuObject, "Order_Note", T("challenge.menu.rounds_note", "Each start plays the 25 rounds in a new order."),
            PanelLook.SmallFont, PanelLook.Muted, lastTop + 48, 44);

        var start = PanelLook.ButtonAt(root, StartButtonName, T("challenge.menu.start", "Start this stage"), 620, 320, 0, ButtonKind.Go);
        // Replaces the position given to ButtonAt. Centres at 330 and -330 with a width of 620
        // leave 40 units between the two buttons.
        start.Rect().SetAnchored(UiAnchor.Bottom, new Vector2(330, -BottomMargin), new Vector2(620, PanelLook.ButtonHeight), UiAnchor.Bottom);
        start.OnClick.AddListener(menuSave.Start_Challenge_Stage);
        var title = PanelLook.ButtonAt(root, TitleButtonName, T("panel.button.title", "Back to the title"), 620, -320, 0, ButtonKind.Secondary);
        title.Rect().SetAnchored(UiAnchor.Bottom, new Vector2(-330, -BottomMargin), new Vector2(620, PanelLook.ButtonHeight), UiAnchor.Bottom);
        title.OnClick.AddListener(routes.Go_Title);
    }

    private static GameObject Tile(GameObject row)
    {
        var tile = UiFactory.Panel(row, "Round_Disp", Round_Disp.OpenColor, 0f, 0f);
        // Every tile starts at the centre of its row. Spreading the tiles across the row is left
        // to the caller, otherwise they would lie on top of each other.
        tile.Rect().SetAnchored(UiAnchor.Center, Vector2.Zero, new Vector2(Menu_ChallengeMode.TileWidth, TileHeight));
        tile.CornerRadius = 22f;
        tile.RaycastTarget = false;
        var text = UiFactory.Text(tile.GameObject, Round_Disp.TextName, "", PanelLook.BodyFont, Round_Disp.OpenText);
        text.Rect().Stretch();
        // The marks sit at the tile's left, clear of its number.
        foreach (var (name, path) in new[] { (Round_Disp.ClearMarkName, CheckIconPath), (Round_Disp.LockMarkName, TitleScene.LockIconPath) })
        {
            var mark = UiFactory.Image(tile.GameObject, name, path);
            mark.Rect().SetAnchored(UiAnchor.Left, new Vector2(10, 0), new Vector2(32, 32), UiAnchor.Left);
            mark.RaycastTarget = false;
            // Both marks share one place and start hidden, so at most one of them should be
            // switched on at a time.
            mark.GameObject.SetActive(false);
        }
        // Joins last, when the text and both marks already exist under the names that Round_Disp
        // defines.
        tile.GameObject.AddComponent<Round_Disp>();
        return tile.GameObject;
    }
}
