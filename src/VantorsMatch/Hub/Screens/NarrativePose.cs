/*
 * Selects a character's picture; an unset pose is zero, Happy.
 */
namespace VantorsMatch.Hub.Screens;

public enum NarrativePose
{
    Happy = 0,
    Gloomy = 1,
    Cheering = 2,
    Determined = 3,
    Wondering = 4,
}
