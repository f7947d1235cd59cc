using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Rounds.Challenge;
using GlobeQuiz.Game.Rounds.Core;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Game.Rounds.Study;
using GlobeQuiz.Tests.Game.State;
using GlobeQuiz.Tests.Game.Rounds.Timed;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.Rounds;

/// <summary>
/// The same choices through every mode's round manager, on its real scene: the steps every mode shares give the same
/// outcome (the study has no cards, no judging and no end, so it plays only the choosing).
/// </summary>
public class RoundChoiceTests
{
    /// <summary>One mode's round, as the table drives it.</summary>
    public sealed record Mode(string Name, Func<Round> Open)
    {
        public override string ToString() => Name;
    }

    public sealed record Round(
        IDisposable Scene,
        RoundChoice Choice,
        List<int> Big,
        List<int> Small,
        Func<int, CountryObject> Country,
        Func<int, bool> Arrow_Shown,
        Action<int> Tap,
        Action<int> Choose_Country,
        Action<int>? Choose_Card,
        Action? Ok,
        Action? End);

    public static TheoryData<Mode> Modes() => new(
        new Mode("World Tour", () => Globe_Round(1)),
        new Mode("Random", () => Globe_Round(2)),
        new Mode("Challenge", Challenge_Round),
        new Mode("Timed", Timed_Round),
        new Mode("Study", Study_Round));

    [Theory]
    [MemberData(nameof(Modes))]
    public void Every_mode_chooses_judges_and_refuses_alike(Mode mode)
    {
        var r = mode.Open();
        using var _ = r.Scene;
        int big = r.Big[0], other = r.Big[1], small = r.Small[0], late = r.Big[2];

        // The first choice keeps its own look, and choosing it again changes nothing.
        r.Tap(big);
        Assert.Equal((big, big), (r.Choice.Country, r.Choice.Previous));
        Assert.True(r.Country(big).Cnt_selected);
        r.Choose_Country(big);
        Assert.True(r.Country(big).Cnt_selected);
        Assert.Equal(big, r.Choice.Country);

        // A small country shows its arrow; the one before loses its look.
        r.Tap(small);
        Assert.True(r.Arrow_Shown(small));
        Assert.False(r.Country(big).Cnt_selected);
        Assert.Equal(small, r.Choice.Country);

        // The next choice takes the small country's arrow and look away.
        r.Tap(other);
        Assert.False(r.Arrow_Shown(small));
        Assert.False(r.Country(small).Cnt_selected);
        Assert.Equal((other, other), (r.Choice.Country, r.Choice.Previous));
        if (r.Choose_Card is null) return;

        // A wrong pair keeps both choices (the timed mode's card chooses its own country, so the country comes after it);
        // the right one finds the country, which is not chosen again.
        r.Choose_Card(big);
        r.Tap(other);
        r.Ok!();
        Assert.Equal((other, big), (r.Choice.Country, r.Choice.Card));
        r.Choose_Card(other);
        r.Ok();
        Assert.Equal((-1, -1, -1), (r.Choice.Country, r.Choice.Card, r.Choice.Previous));
        Assert.True(r.Country(other).Cnt_answered);
        r.Choose_Country(other);
        Assert.Equal(-1, r.Choice.Country);

        // After the end nothing is chosen, and a tapped country does not keep its mark.
        r.End!();
        r.Tap(late);
        Assert.Equal(-1, r.Choice.Country);
        Assert.False(r.Country(late).Cnt_selected);
    }

    private static Round Globe_Round(int gameMode)
    {
        var play = new PlayWorld(gameMode);
        var m = play.Manager;
        return new Round(play, m.Choice, m.list_Big_Cnt, m.list_Small_Cnt, id => m.Country(id)!,
            id => m._root_Arrow!.array_Arrow[id] is { ActiveSelf: true }, id => m.Country(id)!.Select_Cnt(), m.Set_Selected_Cnt,
            m.Set_Selected_Panel, m.Push_OK_Btn, m.Time_Up);
    }

    private static Round Timed_Round()
    {
        var timed = new TimedWorld();
        var pr = timed.PR;
        return new Round(timed, pr.Choice, pr.list_Big_Cnt, pr.list_Small_Cnt, id => pr.Country(id)!,
            id => pr._root_Arrow!.array_Arrow[id] is { ActiveSelf: true }, id => pr.Country(id)!.Select_Cnt(), pr.Set_Selected_Cnt,
            pr.Set_Selected_Panel, pr.Push_OK_Btn, pr.Time_Up);
    }

    private static Round Study_Round()
    {
        var study = new StudyWorld();
        var pr = study.PR;
        return new Round(study, pr.Choice, pr.list_Big_Cnt, pr.list_Small_Cnt, id => pr.Country(id)!, study.Arrow_Shown,
            id => pr.Country(id)!.Select_Cnt(), pr.Set_Selected_Cnt, null, null, null);
    }

    private static Round Challenge_Round()
    {
        Load_Save.ResetForTests();
        var world = TestWorld.Create(save: new MemorySaveStore());
        world.Localization = new FakeLocalization();
        world.Set(new InputFrame());
        world.Scenes.Register(SceneNames.ChallengeMenu, _ => { });
        ChallengeScene.Register(world);
        world.Scenes.LoadSceneNow(SceneNames.Challenge);
        world.Step(2);
        var gm = world.Find(GM_CL.ObjectName)!.GetComponent<GM_CL>()!;
        return new Round(world, gm.Choice, gm.list_Big_Cnt, gm.list_Small_Cnt, id => gm.Country(id)!,
            id => gm._root_Arrow!.array_Arrow[id] is { ActiveSelf: true }, id => gm.Country(id)!.Select_Cnt(), gm.Set_Selected_Cnt,
            gm.Set_Selected_Panel, gm.Push_OK_Btn, gm.End_Game);
    }
}
