using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Engine.Services.Ads;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Globe;
using GlobeQuiz.Game.Globe.Countries;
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
    /// <summary>The variable that may name the assets folder, and the file that marks it.</summary>
    public const string AssetsVariable = "GLOBEQUIZ_ASSETS";
    public const string AssetMarker = ".assetroot";

    /// <summary>The save folder's name under the user's data folder.</summary>
    public const string AppName = "globequiz";

    /// <summary>The game's asset folder: <see cref="AssetsVariable"/> when set, else the marked 'assets' folder above <paramref name="startFolder"/>.</summary>
    public static string? FindAssetRoot(string startFolder) => ResourceStore.FindRoot(startFolder, AssetsVariable, AssetMarker);

    /// <summary>
    /// Installs the services; <paramref name="dataDir"/> null means the default save folder. Throws
    /// <see cref="SaveFolderLockedException"/> when another running copy holds the folder and
    /// <see cref="SaveFolderUnusableException"/> when there is no folder to use.
    /// </summary>
    public static void Install(World world, string? dataDir = null)
    {
        var folder = Path.GetFullPath(dataDir ?? FileSaveStore.DefaultFolder(AppName));
        world.Save = new FileSaveStore(folder, world.Log);
        world.Preferences = new FilePreferenceStore(folder, world.Log);
        var device = EnvironmentDeviceInfo.FromEnvironment(folder, world.Random, world.Log);
        device.ScreenSize = () => world.TryGet<InputFrame>() is { } f ? (f.ScreenWidth, f.ScreenHeight) : (1280, 720);
        world.Device = device;
        // Headless until the desktop puts its own opener in place.
        world.Set<IPageOpener>(new RecordingPageOpener());
        // Until the hub applies a saved language, texts follow the device.
        world.Localization = new TableLocalization(world.Resources, world.Log, LocaleCodes.Of(world.Device.SystemLanguage), Languages.LocaleCodes);
        UiInputSystem.Ensure(world);
        LocalServices.Install(world, folder);
        world.Set<IAdCreativeSource>(new PromoCards());
        InstallLabels(world);
        RegisterScenes(world);
    }

    /// <summary>The texts of the globe's name labels, for a renderer that paints them.</summary>
    public static void InstallLabels(World world) =>
        world.Set<ITextAtlasSource>(new CountryLabelAtlases(world.Resources, world.Log, () => CountryTable.Of(world)));

    public static void RegisterScenes(World world)
    {
        world.Scenes.Register(SceneNames.Boot, BootScene.Build);
        world.Scenes.Register(SceneNames.GdprChange, GdprChangeScene.Build);
        world.Scenes.Register(SceneNames.Title, TitleScene.Build);
        PlayScene.Register(world);
        ClearScene.Register(world);
        ChallengeMenuScene.Register(world);
        ChallengeScene.Register(world);
        TrophyScene.Register(world);
        ComingScene.Register(world);
        ManualScene.Register(world);
        TimedScene.Register(world);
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
