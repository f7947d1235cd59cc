using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Engine.Services.Ads;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.Screens.Ads;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game;

/// <summary>
/// Puts a world in working order for the game: the save and preference stores in the data folder, the device, the
/// string tables, the input, and every scene under its name. The desktop and the tests share it.
/// </summary>
public static class GameSetup
{
    /// <summary>
    /// Installs the services; <paramref name="dataDir"/> null means the default save folder. Throws
    /// <see cref="SaveFolderLockedException"/> when another running copy holds the folder.
    /// </summary>
    public static void Install(World world, string? dataDir = null)
    {
        var folder = Path.GetFullPath(dataDir ?? FileSaveStore.DefaultFolder());
        world.Save = new FileSaveStore(folder, world.Log);
        world.Preferences = new FilePreferenceStore(folder, world.Log);
        world.Device = EnvironmentDeviceInfo.FromEnvironment(folder, world.Random, world.Log);
        // Until the hub applies a saved language, texts follow the device.
        world.Localization = new TableLocalization(world.Resources, world.Log, LocaleCodes.Of(world.Device.SystemLanguage));
        UiInputSystem.Ensure(world);
        LocalServices.Install(world, folder);
        world.Set<IAdCreativeSource>(new PromoCards());
        RegisterScenes(world);
    }

    public static void RegisterScenes(World world)
    {
        world.Scenes.Register(SceneNames.Boot, BootScene.Build);
        world.Scenes.Register(SceneNames.GdprChange, GdprChangeScene.Build);
        world.Scenes.Register(SceneNames.Title, TitleScene.Build);
        PlayScene.Register(world);
        ClearScene.Register(world);
    }

    /// <summary>Loads the first scene, the boot, which goes on to the title by itself.</summary>
    public static void Start(World world) => world.Scenes.LoadSceneNow(SceneNames.Boot);

    /// <summary>
    /// Loads the boot and steps until it has handed over to the title (a few steps when no consent is asked for), for
    /// tests and tools that begin at the title. False when the title was not reached within <paramref name="maxSteps"/>.
    /// </summary>
    public static bool StartAtTitle(World world, int maxSteps = 600)
    {
        Start(world);
        for (int i = 0; i < maxSteps && world.Scenes.ActiveScene?.Name != SceneNames.Title; i++) world.Step();
        return world.Scenes.ActiveScene?.Name == SceneNames.Title;
    }
}
