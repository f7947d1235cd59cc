/*
 * Checks how the two game-over routers turn button presses into routes, ad requests, saved counts
 * and scene loads. A press calls a router method, which picks the target by
 * Load_Save.Playing_GameMode: _GameManager in mode 1, _GM_RM in mode 2, neither otherwise.
 * FakeRoutes stand in for both targets and record what arrives. The continue also depends on the
 * language and on the flags of the ad component, which the tests set after the scene has loaded
 * because start-up writes them too.
 */
using GlobeQuiz.Engine.Audio;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.Audio;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Screens.Ads;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Support;
using GlobeQuiz.Game.Rounds.Unplaced;

namespace GlobeQuiz.Tests.Game.Rounds.Panels;

public sealed class RouterTests
{
    /// <summary>
    /// Each entry fills exactly one of the two delegates, M for the manager and R for the router,
    /// and lists the routes expected in order. Continue_IS is left out because its route depends on
    /// the ad flags, and the router's Go_Title because it sends none. Both have tests of their own.
    /// </summary>
    private static readonly Dictionary<string, (Action<Btn_GameOver_Manager>? Manager, Action<Btn_GameOver_Router>? Router, string[] Calls)> Operations = new()
    {
        ["M.Restart"] = (m => m.Restart(), null, ["Retry_with_Ad"]),
        ["M.Restart_Opt"] = (m => m.Restart_Opt(), null, ["Retry_Opt_with_Ad"]),
        ["M.Continue_via_Ad"] = (m => m.Continue_via_Ad(), null, ["Continue_with_Ad"]),
        ["M.Go_Continue"] = (m => m.Go_Continue(), null, ["Continue_Game"]),
        ["M.Go_Continue_Now"] = (m => m.Go_Continue_Now(), null, ["Continue_Game"]),
        ["M.Back_to_the_Game"] = (m => m.Back_to_the_Game(), null, ["Back_to_the_Game"]),
        ["M.Result_to_GetEXP"] = (m => m.Result_to_GetEXP(), null, ["Result_to_GetEXP"]),
        ["M.Go_Title"] = (m => m.Go_Title(), null, ["Return_to_Title"]),
        ["M.Go_Title_Now"] = (m => m.Go_Title_Now(), null, ["Return_to_Title"]),
        ["M.Count_Game_and_Go_Title"] = (m => m.Count_Game_and_Go_Title(), null, ["Return_to_Title"]),
        ["R.Restart"] = (null, r => r.Restart(), ["Retry_with_Ad"]),
        ["R.Restart_Opt"] = (null, r => r.Restart_Opt(), ["Retry_Opt_with_Ad"]),
        ["R.Go_Continue"] = (null, r => r.Go_Continue(), ["Hide_Continue_Panels", "Continue_Game"]),
        ["R.Stop_BGM_and_Hide_Continue"] = (null, r => r.Stop_BGM_and_Hide_Continue(), ["Hide_Continue_Panels"]),
        ["R.Back_to_the_Game"] = (null, r => r.Back_to_the_Game(), ["Back_to_the_Game"]),
        ["R.Result_to_GetEXP"] = (null, r => r.Result_to_GetEXP(), ["Result_to_GetEXP"]),
        ["R.Exit_To_Title"] = (null, r => r.Exit_To_Title(), ["Return_to_Title"]),
        ["R.Count_Game_and_Exit"] = (null, r => r.Count_Game_and_Exit(), ["Return_to_Title"]),
    };

    /// <summary>
    /// Crosses 18 operations with 4 modes, 72 cases in all. Only names and numbers are passed, and
    /// the test looks the delegates up by key.
    /// </summary>
    public static IEnumerable<object[]> Cases() =>
        from op in Operations.Keys
        from mode in new[] { 1, 2, 0, 99 }
        select new object[] { op, mode };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_press_goes_to_the_manager_of_the_mode_and_nowhere_in_other_modes(string operation, int mode)
    {
        using var w = new PanelWorld(mode);
        var worldTour = new FakeRoutes();
        var random = new FakeRoutes();
        Btn_GameOver_Manager? manager = null;
        Btn_GameOver_Router? router = null;
        w.Load(() =>
        {
            var obj = new GameObject("Routers");
            // Both targets are always set, so a press that reaches the wrong one shows up in its
            // list.
            manager = obj.AddComponent(new Btn_GameOver_Manager { _GameManager = worldTour, _GM_RM = random, _Ads_IS_WM = obj.AddComponent<Ads_IS_WM>() });
            router = obj.AddComponent(new Btn_GameOver_Router { _GameManager = worldTour, _GM_RM = random });
        });

        var (m, r, calls) = Operations[operation];
        // One of these two calls is null and does nothing, so a single operation runs per case.
        m?.Invoke(manager!);
        r?.Invoke(router!);

        // For example, R.Go_Continue in mode 1 must leave Hide_Continue_Panels, then Continue_Game
        // in the first list and nothing in the second; in mode 0 both stay empty.
        Assert.Equal(mode == 1 ? calls : [], worldTour.Calls);
        Assert.Equal(mode == 2 ? calls : [], random.Calls);
        // A mode without a round is a quiet no-op. The warning is kept for a round mode whose
        // manager is missing, as the next test shows.
        Assert.Empty(w.World.Warnings());
    }

    [Fact]
    public void A_round_mode_without_its_manager_warns_and_does_nothing()
    {
        using var w = new PanelWorld(mode: 1);
        var random = new FakeRoutes();
        Btn_GameOver_Manager? manager = null;
        // Mode 1 needs _GameManager, but only the other target is set, so a fallback to the wrong
        // manager would be recorded.
        w.Load(() => manager = new GameObject("Router").AddComponent(new Btn_GameOver_Manager { _GM_RM = random }));

        manager!.Restart();

        Assert.Empty(random.Calls);
        // The warning names the route that could not be delivered.
        Assert.Contains(w.World.Warnings(), m => m.Contains("Retry_with_Ad", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_retry_tells_the_interstitial_where_it_came_from(bool fromGameOver, int situation)
    {
        using var w = new PanelWorld();
        Btn_GameOver_Manager? manager = null;
        Ads_IS_WM? ads = null;
        w.Load(() =>
        {
            var obj = new GameObject("Routers");
            ads = obj.AddComponent<Ads_IS_WM>();
            manager = obj.AddComponent(new Btn_GameOver_Manager { _GM_RM = new FakeRoutes(), _Ads_IS_WM = ads });
        });
        // Both fields start at values the press must overwrite, so a router that leaves them alone
        // fails in either case.
        ads!.CM_situation = 7;
        ads.Retry_or_Continue = 1;

        if (fromGameOver) manager!.Restart();
        else manager!.Restart_Opt();

        // Restart from the game-over panel gives 0 and Restart_Opt from the pause options gives 1;
        // both mark the request as a retry with 0.
        Assert.Equal(situation, ads.CM_situation);
        Assert.Equal(0, ads.Retry_or_Continue);
    }

    /// <summary>
    /// Language index 4 goes on at once, whatever the flags. Elsewhere a ready ad comes first, even
    /// with nonNetwork_Play set; without one, nonNetwork_Play lets the round go on at once, and
    /// with neither flag the press sends nothing.
    /// </summary>
    [Theory]
    // language index, ready_Ad, nonNetwork_Play, what the round manager is sent
    [InlineData(4, true, false, "Continue_Game")]
    [InlineData(4, false, false, "Continue_Game")]
    [InlineData(0, true, false, "Continue_with_Ad")]
    [InlineData(0, true, true, "Continue_with_Ad")]
    [InlineData(1, false, true, "Continue_Game")]
    [InlineData(0, false, false, null)]
    public void The_continue_button_goes_on_at_once_through_the_ad_or_not_at_all(int language, bool ready, bool nonNetwork, string? sent)
    {
        using var w = new PanelWorld();
        w.Language(language);
        var random = new FakeRoutes();
        Btn_GameOver_Manager? manager = null;
        Ads_IS_WM? ads = null;
        w.Load(() =>
        {
            var obj = new GameObject("Routers");
            ads = obj.AddComponent<Ads_IS_WM>();
            manager = obj.AddComponent(new Btn_GameOver_Manager { _GM_RM = random, _Ads_IS_WM = ads });
        });
        // Set after Load, since the component's own start would overwrite values given earlier.
        ads!.ready_Ad = ready;
        ads.nonNetwork_Play = nonNetwork;

        manager!.Continue_IS();
        manager.Continue_IS(); // the offer stays usable: a second press acts the same

        Assert.Equal(sent is null ? [] : new[] { sent, sent }, random.Calls);
        // Marked as a continue in every case, even when no route was sent.
        Assert.Equal(1, ads.Retry_or_Continue);
    }

    [Fact]
    public void Continue_via_ad_goes_on_at_once_in_language_index_4()
    {
        using var w = new PanelWorld();
        // In the language PanelWorld starts with, the same call sends Continue_with_Ad, as the
        // table above has it.
        w.Language(4);
        var random = new FakeRoutes();
        Btn_GameOver_Manager? manager = null;
        // No ad component is set: in this language the router does not need one.
        w.Load(() => manager = new GameObject("Router").AddComponent(new Btn_GameOver_Manager { _GM_RM = random }));

        manager!.Continue_via_Ad();

        Assert.Equal(["Continue_Game"], random.Calls);
    }

    [Fact]
    public void Each_counted_exit_stores_one_more_game_and_a_plain_exit_stores_none()
    {
        using var w = new PanelWorld();
        Btn_GameOver_Manager? manager = null;
        Btn_GameOver_Router? router = null;
        w.Load(() =>
        {
            var obj = new GameObject("Routers");
            manager = obj.AddComponent(new Btn_GameOver_Manager { _GM_RM = new FakeRoutes() });
            router = obj.AddComponent(new Btn_GameOver_Router { _GM_RM = new FakeRoutes() });
        });
        // Set after the scene is built; two exits through the manager and one through the router
        // then make 5 + 3 = 8. Both classes add to the same count.
        Load_Save.GAME_COUNT = 5;

        manager!.Count_Game_and_Go_Title();
        manager.Count_Game_and_Go_Title();
        router!.Count_Game_and_Exit();
        // Read from the save store and not only from the field, to prove that the count was
        // written out.
        Assert.True(w.World.Save.TryGetInt(SaveKeys.GameCount, out int stored));
        Assert.Equal(8, stored);

        manager.Go_Title();
        router.Exit_To_Title();
        Assert.Equal(8, Load_Save.GAME_COUNT);
        Assert.True(w.World.Save.TryGetInt(SaveKeys.GameCount, out stored));
        Assert.Equal(8, stored);
    }

    [Fact]
    public void The_older_routers_title_exit_drops_the_jammer_asks_for_the_title_and_removes_itself()
    {
        // Mode 0 has no round manager, so this exit has to work without any route.
        using var w = new PanelWorld(mode: 0);
        Btn_GameOver_Router? router = null;
        GameObject? jammer = null;
        w.Load(() =>
        {
            jammer = new GameObject("Panel_Jammer");
            router = new GameObject("Router").AddComponent(new Btn_GameOver_Router { _Panel_Jammer = jammer });
        });

        router!.Go_Title();

        // No step is taken after the press, so all three effects must be in place when Go_Title
        // returns; the title itself is only pending.
        Assert.False(jammer!.ActiveSelf);
        Assert.Equal(SceneNames.Title, w.World.Scenes.PendingLoad);
        Assert.True(router.GameObject.IsDestroyed);
    }

    [Fact]
    public void Stopping_the_music_before_hiding_the_continue_stops_the_round_music()
    {
        using var w = new PanelWorld();
        // Set before the scene is built, so that the music plays into a recording backend and
        // needs no sound device.
        w.World.Set<IAudioBackend>(new RecordingAudioBackend());
        var random = new FakeRoutes();
        Btn_GameOver_Router? router = null;
        BGM_Manager? music = null;
        w.Load(() =>
        {
            music = new GameObject("BGM").AddComponent(new BGM_Manager { _AudioClips = [new AudioClip("music/random.wav")] });
            router = new GameObject("Router").AddComponent(new Btn_GameOver_Router { _BGM_Manager = music, _GM_RM = random });
        });
        music!.Play_BGM_Clip(0);
        // Confirms that the music is running first; otherwise the check after the press would pass
        // without anything being stopped.
        Assert.True(music.GetComponent<AudioSource>()!.IsPlaying);

        router!.Stop_BGM_and_Hide_Continue();

        Assert.False(music.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal(["Hide_Continue_Panels"], random.Calls);
    }
}
