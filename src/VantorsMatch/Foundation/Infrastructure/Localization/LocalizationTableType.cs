/*
 * LocalizationService looks tables up by these member names, matched case-sensitively against file
 * names, so a renamed member needs a renamed JSON file.
 */
namespace VantorsMatch.Foundation.Infrastructure.Localization;

/// <summary>The named string tables.</summary>
public enum LocalizationTableType
{
    MetaStrings = 0,
    CommonStrings = 1,
    SwitcherStrings = 2,
    HubStrings = 3,
    LocalizedStrings = 4,
    TutorialStrings = 5,
    IapStrings = 6,
    MemoriesStrings = 7,
    EndOfContentStrings = 8,
    ChallengeEvent = 9,
}
