using SharedModel.Switcher;

namespace VantorsMatch.Ui.Common.Booster;

/// <summary>The booster kind that was unlocked and how many were given.</summary>
public sealed record UiUnlockedBoosterDialogDialogParameters(BoosterType BoosterType, int Amount);
