/*
 * Switches the advertisement panel and its blocker as a pair, so the blocker does not stay on
 * after Return_title; unset objects are skipped.
 */
using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.Screens.Title;

/// <summary>Opens and closes the house-advertisement panel over a blocker.</summary>
public sealed class HouseAd_Switch : Component
{
    public GameObject? Jammer;
    public GameObject? Ad_tovrin;

    public void click_Ad_tovrin_Enter()
    {
        Jammer?.SetActive(true);
        Ad_tovrin?.SetActive(true);
    }

    public void Return_title()
    {
        Jammer?.SetActive(false);
        Ad_tovrin?.SetActive(false);
    }
}
