/*
 * Switches the option object and its _Jammer object off together, skipping either when unset.
 */
using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.Screens.Settings;

public sealed class Option_Close_Button : Component
{
    public GameObject? _Option;
    public GameObject? _Jammer;

    public void Option_OK()
    {
        _Jammer?.SetActive(false);
        _Option?.SetActive(false);
    }
}
