using SharedModel.Levels;

namespace VantorsMatch.Switcher.Screen.Character;

/// <summary>What the character's mood is decided from.</summary>
/// <param name="Happiness">Happiness gathered since the board was last stable.</param>
/// <param name="Won">The win celebration has started.</param>
public readonly record struct PimbletFacialData(int MovesLeft, int Happiness, bool Won, SwitcherLevelDifficulty LevelDifficulty);
