/*
 * Checks that a text bound through LocalizedText is made again whenever the selected locale
 * changes, and stops listening once unbound or once its scene is gone. Make puts a
 * FakeLocalization into the world before any text is bound, and its strings carry the locale in
 * front, as in "ja:a", so an assertion shows both the language and the key used. Texts are bound
 * while a scene loads, and a step is run before the first check.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Tests.Game.State;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Engine.UI;

public class LocalizedTextTests
{
    private static (World World, FakeLocalization Localization) Make()
    {
        var world = TestWorld.Create();
        var localization = new FakeLocalization();
        world.Localization = localization;
        return (world, localization);
    }

    private static string Lookup(World world, string key) => world.Localization.GetString("Game", key);

    [Fact]
    public void A_bound_text_is_made_again_at_every_change_and_a_later_binding_replaces_the_first()
    {
        var (world, localization) = Make();
        using var _ = world;
        UIText text = null!;
        int n = 3;
        world.LoadScene("S", _ =>
        {
            text = UiFactory.Text(UiFactory.Canvas("C").GameObject, "T", "");
            LocalizedText.Bind(text, () => Lookup(world, "a"));
        });
        world.Step();
        Assert.Equal("en:a", text.Text);
        localization.SelectedLocale = localization.GetLocale("ja");
        // No step runs in between: the text is made again within the locale change itself.
        Assert.Equal("ja:a", text.Text);
        // Built from an entry and a number: the number is kept as it was bound.
        LocalizedText.Bind(text, () => Lookup(world, "b") + n);
        // The lambda captures the variable n, not its value, and reads it each time the text is
        // made: n is 3 at binding and 4 by the change to Thai, hence "th:b4".
        n = 4;
        localization.SelectedLocale = localization.GetLocale("th");
        Assert.Equal("th:b4", text.Text);
        LocalizedText.Unbind(text);
        // With the binding gone, the next locale change must leave this plain value alone.
        text.Text = "12";
        localization.SelectedLocale = localization.GetLocale("ko");
        Assert.Equal("12", text.Text);
    }

    [Fact]
    public void A_text_bound_while_hidden_shows_the_language_in_force_when_it_first_shows()
    {
        var (world, localization) = Make();
        using var _ = world;
        UIText text = null!;
        world.LoadScene("S", _ =>
        {
            var panel = UiFactory.Node(UiFactory.Canvas("C").GameObject, "Panel");
            // Hidden before the text is created, so the binding is made while the text is
            // inactive.
            panel.SetActive(false);
            text = LocalizedText.Bind(UiFactory.Text(panel, "T", ""), () => Lookup(world, "a"));
        });
        world.Step();
        localization.SelectedLocale = localization.GetLocale("de");
        text.GameObject.Parent!.SetActive(true);
        world.Step();
        Assert.Equal("de:a", text.Text);
    }

    [Fact]
    public void The_texts_of_a_scene_left_behind_stop_listening_so_the_scene_is_not_kept()
    {
        var (world, localization) = Make();
        using var _ = world;
        // Counted from a baseline, so listeners that are there already do not matter.
        int before = localization.Listeners;
        world.LoadScene("S", _ =>
        {
            var canvas = UiFactory.Canvas("C").GameObject;
            for (int i = 0; i < 20; i++) LocalizedText.Bind(UiFactory.Text(canvas, "T" + i, ""), () => Lookup(world, "a"));
            // Bound but never shown: nothing listens for it, and it has nothing to let go.
            var hidden = UiFactory.Node(canvas, "Hidden");
            hidden.SetActive(false);
            LocalizedText.Bind(UiFactory.Text(hidden, "H", ""), () => Lookup(world, "a"));
        });
        world.Step();
        Assert.Equal(before + 20, localization.Listeners);
        // Loading another scene must release all 20 listeners; one left over would keep its text,
        // and the scene with it, reachable from the localization.
        world.LoadScene("Other", _ => { });
        world.Step();
        Assert.Equal(before, localization.Listeners);
    }
}
