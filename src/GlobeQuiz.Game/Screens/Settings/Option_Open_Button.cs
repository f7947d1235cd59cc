/*
 * Switches the option object and its _Jammer object on together, skipping either when unset.
 */
using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.Screens.Settings;

public sealed class Option_Open_Button : Component
{
    public GameObject? _Option;
    public GameObject? _Jammer;

    public void Option()
    {
        _Option?.SetActive(true);
        _Jammer?.SetActive(true);
    }
}
