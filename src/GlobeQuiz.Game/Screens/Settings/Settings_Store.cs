using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.Settings;

/// <summary>Stores a setting through the scene's hub; a control that was not given one still keeps the change.</summary>
internal static class Settings_Store
{
    public static void Save_Setting(Load_Save? hub, World world, int value, string key)
    {
        if (hub is not null)
        {
            hub.Save_Setting(value, key);
            return;
        }
        world.Log.Warning($"A settings control has no hub set; '{key}' is stored directly.");
        Load_Save.StoreSetting(value, key);
    }
}
