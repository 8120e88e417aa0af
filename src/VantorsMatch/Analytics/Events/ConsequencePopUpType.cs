namespace VantorsMatch.Analytics.Events;

public enum ConsequencePopUpType
{
    EndGame = 0,
    Quit = 1,
}
