/*
 * Builds one of the older panels by hand on its own canvas beside a running World Tour round, then
 * taps its button and checks that the choice reaches the round's manager. The same steps run for
 * both button components, which must behave alike.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Testing;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.AnswerList;
using GlobeQuiz.Game.Rounds.Unplaced;

namespace GlobeQuiz.Tests.Game.Rounds.WorldTour;

/// <summary>The older name panels, which a scene may place instead of the list: they report their country to World Tour.</summary>
public class OlderPanelTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_panel_button_reports_its_country_and_shows_the_selected_image(bool byTag)
    {
        using var round = new WorldTourRound(area: 1);
        int id = round.ListIds[4];
        var canvas = round.World.Build(() => UiFactory.Canvas("Older", sortOrder: 50));
        Panel_Button_Base? handler = null;
        Panel_Cnt_WM? panel = null;
        round.World.Build(() =>
        {
            var root = UiFactory.Node(canvas.GameObject, "Panel");
            root.Rect().SetAnchored(UiAnchor.Center, 0f, 0f, 400f, 100f);
            panel = root.AddComponent<Panel_Cnt_WM>();
            panel.Panel_id = id;
            panel.Panel_name = round.Table[id].NameKey;
            var name = UiFactory.Node(root, Panel_Cnt_WM.Name_Child);
            // The order of creation matters: the panel collects its images in an array, so "Back"
            // is number 0 and "Flag" number 1, the one that Set_Panel fills below.
            UiFactory.Image(name, "Back", null);
            UiFactory.Image(name, "Flag", null);
            UiFactory.Text(name, "Text", "");
            var button = UiFactory.Button(root, "Button");
            button.Rect().Stretch();
            handler = byTag ? button.GameObject.AddComponent<Panel_Button_Tag_WM>() : button.GameObject.AddComponent<Panel_Button_WM>();
            // Index 0 is the image when not selected, index 1 when selected.
            handler.Btn_BG_Sprite = ["off.png", "on.png"];
            return root;
        });
        round.World.Step();
        panel!.Set_Panel("flags/x.png");
        // The "en:" prefix comes from the fake localisation, so it shows that the name went
        // through a lookup and was not copied from the key.
        Assert.Equal("en:" + round.Table[id].NameKey, panel._Name_Text!.Text);
        Assert.Equal("flags/x.png", panel._Images[1].ImagePath);
        Assert.Equal("off.png", handler!.GetComponent<UIImage>()!.ImagePath);

        Assert.True(HeadlessInput.Tap(round.World, "Button"));
        Assert.Equal(id, round.GM.selected_Panel_id);
        Assert.True(panel.Panel_selected);
        Assert.Equal("on.png", handler.GetComponent<UIImage>()!.ImagePath);
    }
}
