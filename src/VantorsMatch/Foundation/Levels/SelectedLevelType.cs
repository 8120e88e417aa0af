/*
 * Tells SelectedLevelService's readers whether the next level is a standard or tournament one.
 */
namespace VantorsMatch.Foundation.Levels;

public enum SelectedLevelType
{
    Standard = 0,
    Tournament = 1,
}
