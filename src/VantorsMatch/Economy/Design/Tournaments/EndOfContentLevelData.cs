/*
 * Carries the facts of one end-of-content level as a record with its own copy constructor and text
 * form.
 */
using System.Globalization;
using SharedModel.Levels;

namespace VantorsMatch.Economy.Design.Tournaments;

/// <summary>One end-of-content level: its file, difficulty, tutorial flag and ordinal. Compared by value.</summary>
public sealed record EndOfContentLevelData(string Path, SwitcherLevelDifficulty LevelDifficulty, bool HasTutorial, int LevelOrdinal)
{
    /// <summary>
    /// A with expression copies through this constructor, so a property added to the record must be
    /// copied here too or it is lost.
    /// </summary>
    public EndOfContentLevelData(EndOfContentLevelData original)
    {
        ArgumentNullException.ThrowIfNull(original);
        Path = original.Path;
        LevelDifficulty = original.LevelDifficulty;
        HasTutorial = original.HasTutorial;
        LevelOrdinal = original.LevelOrdinal;
    }

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"EndOfContentLevelData {{ hasTutorial = {HasTutorial}, levelDifficulty = {LevelDifficulty}, levelOrdinal = {LevelOrdinal}, path = {Path} }}");
}
