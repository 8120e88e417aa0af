/*
 * Names interface elements by explicit numbers, so reordering them changes no value.
 */
namespace VantorsMatch.Analytics.Events;

public enum UiElement
{
    SolveGuide = 0,
    ExploreProducts = 1,
    SupportChat = 2,
    EgpAd = 3,
}
