using SharedModel.Switcher;

namespace VantorsMatch.Foundation.PublicBoardEvents;

/// <summary>A booster was used in the level; BoosterTutorialEnabled tells whether the booster tutorial was running.</summary>
public readonly record struct BoosterUsedEventArgs(BoosterType BoosterTool, bool BoosterTutorialEnabled);
