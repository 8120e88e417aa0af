/*
 * Converts between element types and colours with explicit switches. Going from element to colour
 * and back keeps a matchable, but turns a coloured Element5 into the matchable of its colour.
 */
namespace SharedModel.Switcher;

/// <summary>Conversions between element types and colours.</summary>
public static class SwitcherElementUtil
{
    /// <summary>
    /// Relies on the matchables having consecutive values, 1 for the colourless Matchable up to 7
    /// for MatchableWhite. A matchable numbered outside that range would be missed.
    /// </summary>
    public static bool IsMatchable(SwitcherElementType elementType) =>
        elementType >= SwitcherElementType.Matchable && elementType <= SwitcherElementType.MatchableWhite;

    /// <summary>The colour of a coloured matchable or coloured Element5; every other element is uncoloured.</summary>
    public static SwitcherColor GetColorFromElement(SwitcherElementType elementType) => elementType switch
    {
        SwitcherElementType.MatchableRed or SwitcherElementType.Element5Red => SwitcherColor.Red,
        SwitcherElementType.MatchableGreen or SwitcherElementType.Element5Green => SwitcherColor.Green,
        SwitcherElementType.MatchableBlue or SwitcherElementType.Element5Blue => SwitcherColor.Blue,
        SwitcherElementType.MatchableYellow or SwitcherElementType.Element5Yellow => SwitcherColor.Yellow,
        SwitcherElementType.MatchableOrange or SwitcherElementType.Element5Orange => SwitcherColor.Orange,
        SwitcherElementType.MatchableWhite or SwitcherElementType.Element5White => SwitcherColor.White,
        _ => SwitcherColor.Uncolored,
    };

    /// <summary>
    /// The two enums order their colours differently, so an offset cannot replace this switch: Red
    /// is 0 and MatchableRed 2, but White, 3, plus 2 would give MatchableYellow. Uncolored gives
    /// Undefined.
    /// </summary>
    public static SwitcherElementType GetMatchableElementFromColor(SwitcherColor color) => color switch
    {
        SwitcherColor.Red => SwitcherElementType.MatchableRed,
        SwitcherColor.Green => SwitcherElementType.MatchableGreen,
        SwitcherColor.Blue => SwitcherElementType.MatchableBlue,
        SwitcherColor.White => SwitcherElementType.MatchableWhite,
        SwitcherColor.Yellow => SwitcherElementType.MatchableYellow,
        SwitcherColor.Orange => SwitcherElementType.MatchableOrange,
        _ => SwitcherElementType.Undefined,
    };
}
