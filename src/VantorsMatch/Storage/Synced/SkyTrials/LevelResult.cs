/*
 * Names how a level ended; the zero default means no result waits.
 */
namespace VantorsMatch.Storage.Synced.SkyTrials;

public enum LevelResult
{
    None = 0,
    Win = 1,
    Lose = 2,
}
