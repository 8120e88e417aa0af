using SharedModel.Levels;

namespace VantorsMatch.Ui.Common.Difficulty;

/// <summary>One value per difficulty, and the end-of-content value that replaces them all in that mode.</summary>
public sealed class DifficultyLooks<T>
{
    public DifficultyLooks(T regular, T hard, T superHard, T endOfContent)
    {
        Regular = regular;
        Hard = hard;
        SuperHard = superHard;
        EndOfContent = endOfContent;
    }

    public T Regular { get; }

    public T Hard { get; }

    public T SuperHard { get; }

    public T EndOfContent { get; }

    /// <summary>The tutorial looks as a regular level does.</summary>
    public T For(SwitcherLevelDifficulty difficulty) => difficulty switch
    {
        SwitcherLevelDifficulty.Hard => Hard,
        SwitcherLevelDifficulty.SuperHard => SuperHard,
        _ => Regular,
    };
}
