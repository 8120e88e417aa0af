using SharedModel.Levels;

namespace VantorsMatch.Foundation.PublicBoardEvents;

/// <summary>The board screen has finished setting up a level.</summary>
public readonly record struct LevelLoadEventArgs(LevelMetaData LevelMetaData);
