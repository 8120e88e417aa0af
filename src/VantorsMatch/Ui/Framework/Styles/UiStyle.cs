using SharedModel.Levels;

namespace VantorsMatch.Ui.Framework.Styles;

/// <summary>The theme of the UI, following the level being played.</summary>
public sealed record UiStyle(SwitcherLevelDifficulty Difficulty, bool IsEndOfContent);
