namespace VantorsMatch.Economy.Objectives;

/// <summary>The goals of a level as the screens, the HUD character and analytics name them.</summary>
public enum SwitcherLevelObjectiveType
{
    Element1 = 0,
    Element2 = 1,
    Element3 = 2,
    MatchableRed = 3,
    MatchableGreen = 4,
    MatchableBlue = 5,
    MatchableYellow = 6,
    MatchableOrange = 7,
    MatchableWhite = 8,
    Element7 = 9,
    Element5Red = 10,
    Element5Green = 11,
    Element5Blue = 12,
    Element5White = 13,
    Element5Yellow = 14,
    Element5Orange = 15,
    Element4 = 16,
    Element6 = 17,
    Element8 = 18,
    Element9 = 19,

    /// <summary>The coloured bricks of several colours, merged into one goal.</summary>
    Element5 = 20,
    Element10 = 21,
    Element11 = 22,
    Element13 = 23,
    Element12 = 24,
    Element17 = 25,
    Element18 = 26,
    Element19 = 27,
    Element20 = 28,
    Element21 = 29,
    Element22 = 30,
    Element23Void = 31,
    Element24 = 32,
    Undefined = 255,
}
