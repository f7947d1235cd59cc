/*
 * Builds the world in which the consent and ad tests run, and records each scene load with its
 * time. The constructor resets the static game state, installs the services, applies the caller's
 * settings and registers the scenes, but loads none; the test does that. Dispose resets the static
 * state again for the next test.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Services.Ads;
using GlobeQuiz.Engine.Services.Consent;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.Screens.Boot;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Game.State;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.Screens;

/// <summary>A headless world with the local consent and advertising services, the boot, the change scene and an empty title.</summary>
internal sealed class ServiceWorld : IDisposable
{
    public ServiceWorld(Action<LocalServiceSettings>? configure = null, string? folder = null)
    {
        Load_Save.ResetForTests();
        GDPR_Boot.ResetForTests();
        World = TestWorld.Create();
        World.Localization = new FakeLocalization();
        World.Set(new InputFrame { ScreenWidth = 1280, ScreenHeight = 720 });
        UiInputSystem.Ensure(World);
        Settings = LocalServices.Install(World, folder);
        // Runs after the install, since it changes the settings object that the install returns,
        // and before any scene can load.
        configure?.Invoke(Settings);
        World.Scenes.Register(SceneNames.Boot, BootScene.Build);
        World.Scenes.Register(SceneNames.GdprChange, GdprChangeScene.Build);
        World.Scenes.Register(SceneNames.Title, _ => { });
        // Subscribed before the first load, so Loads misses none.
        World.Scenes.SceneLoaded += s => Loads.Add((s.Name, World.Time.Time));
    }

    public World World { get; }

    public LocalServiceSettings Settings { get; }

    public List<(string Scene, double Time)> Loads { get; } = new();

    public LocalConsentService Consent => (LocalConsentService)World.Get<IConsentService>();

    public LocalAdService Ads => (LocalAdService)World.Get<IAdService>();

    /// <summary>
    /// The cast to a nullable makes a missing title give null; a plain double would give 0, which
    /// looks like a load at time 0.
    /// </summary>
    public double? TitleAt => Loads.Where(l => l.Scene == SceneNames.Title).Select(l => (double?)l.Time).FirstOrDefault();

    /// <summary>Steps until the consent dialog shows or the title has loaded.</summary>
    public void StepToFormOrTitle(int maxSteps = 1200)
    {
        // Gives up silently after maxSteps, so callers check for the form or the title themselves.
        for (int i = 0; i < maxSteps && Consent.ShowingForm is null && TitleAt is null; i++) World.Step();
    }

    public void Dispose()
    {
        World.Dispose();
        GDPR_Boot.ResetForTests();
        Load_Save.ResetForTests();
    }
}
