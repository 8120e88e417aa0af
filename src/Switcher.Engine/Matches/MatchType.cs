namespace Switcher.Engine.Matches;

/// <summary>The shape of a match, which decides the special it creates.</summary>
public enum MatchType
{
    NoMatch = 0,
    Three = 1,
    FourLine = 2,
    Square = 3,
    LorT = 4,
    FiveLine = 5,
}
