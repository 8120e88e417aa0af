/*
 * Numbers three kinds of entry point; an unset value equals FirstTimeTutorial.
 */
namespace VantorsMatch.Analytics.Events;

public enum EventEntryPoint
{
    FirstTimeTutorial = 0,
    Automatic = 1,
    UserTap = 2,
}
