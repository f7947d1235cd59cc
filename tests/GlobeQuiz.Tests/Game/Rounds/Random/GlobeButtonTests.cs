using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Scenes;

namespace GlobeQuiz.Tests.Game.Rounds.Random;

public class GlobeButtonTests
{
    [Theory]
    [InlineData(PlayScene.BigButtonName)]
    [InlineData(PlayScene.SmallButtonName)]
    [InlineData(PlayScene.ArrowButtonName)]
    [InlineData(PlayScene.ZoomInButtonName)]
    [InlineData(PlayScene.ZoomOutButtonName)]
    public void Each_globe_button_has_a_picture_and_a_tip_while_the_pointer_rests_on_it(string name)
    {
        using var round = new RandomRound();
        round.Deal();
        var button = round.World.Find(name)!;
        var icon = button.FindChild("Icon")!.GetComponent<UIImage>()!;
        Assert.True(File.Exists(Path.Combine(Support.TestWorld.AssetRoot, icon.ImagePath!)), icon.ImagePath);
        var tip = button.FindChild("Tip")!;
        Assert.False(tip.ActiveSelf);

        var r = RectTransform.ScreenRectOf(button, round.Input.ScreenWidth, round.Input.ScreenHeight);
        round.Input.PointerX = r.X + r.Width / 2f;
        round.Input.PointerY = r.Y + r.Height / 2f;
        round.World.Step(2);
        Assert.True(tip.ActiveSelf);
        Assert.False(string.IsNullOrWhiteSpace(tip.FindChild("Text")!.GetComponent<UIText>()!.Text));
        var t = RectTransform.ScreenRectOf(tip, round.Input.ScreenWidth, round.Input.ScreenHeight);
        Assert.True(t.Right <= r.X, "the tip sits beside the button");

        round.Input.PointerX = 10f;
        round.World.Step(2);
        Assert.False(tip.ActiveSelf);
    }
}
