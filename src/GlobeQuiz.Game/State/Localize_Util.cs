using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.State;

/// <summary>Text lookups and language selection, each waiting first for the localisation start-up.</summary>
public static class Localize_Util
{
    /// <summary>The game's one string table (every file of a locale folder belongs to it).</summary>
    public const string String_Table_Name = TableLocalization.GameTable;

    private const string MissingKeyPlaceholder = "(no key)";

    /// <summary>Blocks until the localisation start-up is done; false (with a warning) when it failed.</summary>
    public static bool Wait_Localization_Ready()
    {
        var world = World.Current;
        var localization = world?.TryGet<ILocalization>();
        if (localization is null)
        {
            world?.Log.Warning("Localisation is not set up; texts stay empty.");
            return false;
        }
        if (localization.WaitUntilReady()) return true;
        world!.Log.Warning("Localisation failed to start; texts stay empty.");
        return false;
    }

    /// <summary>The text of a key in the selected language, or the empty text when localisation is not ready.</summary>
    public static string Get_Localized_String(string key)
    {
        if (!Wait_Localization_Ready()) return string.Empty;
        return World.Current!.Localization.GetString(String_Table_Name, key);
    }

    /// <summary>Keeps a text on a key's entry in the display language, now and after every change of it.</summary>
    public static UIText Bind_Localized_String(UIText text, string key) => LocalizedText.Bind(text, () => Get_Localized_String(key));

    /// <summary>Keeps a button's label on a key's entry in the display language.</summary>
    public static UIButton Bind_Localized_String(UIButton button, string key)
    {
        if (button.GameObject.FindChild("Label")?.GetComponent<UIText>() is { } label) Bind_Localized_String(label, key);
        return button;
    }

    /// <summary>
    /// The main key of the selected locale; the locale's own code when it is none of ours; empty when nothing is
    /// selected or localisation is not ready.
    /// </summary>
    public static string Get_Language_Key()
    {
        if (!Wait_Localization_Ready()) return string.Empty;
        var selected = World.Current!.Localization.SelectedLocale;
        if (selected is null) return string.Empty;
        int index = Languages.IndexOfCode(selected.Code);
        return index >= 0 ? Languages.MainKeys[index] : selected.Code;
    }

    /// <summary>The locale code of a main or alternative language key; null for any other text.</summary>
    public static string? Language_Key_To_Code(string? key)
    {
        int index = Languages.IndexOfKey(key);
        return index >= 0 ? Languages.LocaleCodes[index] : null;
    }

    /// <summary>Switches every localised text to the language of the key; an unknown key or locale leaves it as it is.</summary>
    public static void Select_Language(string? key)
    {
        if (!Wait_Localization_Ready()) return;
        var world = World.Current!;
        var code = Language_Key_To_Code(key);
        if (code is null)
        {
            world.Log.Warning($"Unknown language key '{key ?? MissingKeyPlaceholder}'; the language stays.");
            return;
        }
        var locale = world.Localization.GetLocale(code);
        if (locale is null)
        {
            world.Log.Warning($"No locale '{code}' is available; the language stays.");
            return;
        }
        world.Localization.SelectedLocale = locale;
    }
}
