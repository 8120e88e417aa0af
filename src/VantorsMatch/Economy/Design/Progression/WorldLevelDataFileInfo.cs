namespace VantorsMatch.Economy.Design.Progression;

/// <summary>A level file of a world: its ordinal and its path.</summary>
public readonly record struct WorldLevelDataFileInfo(long Ordinal, string Path);
