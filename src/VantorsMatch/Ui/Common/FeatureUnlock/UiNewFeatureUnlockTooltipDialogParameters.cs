namespace VantorsMatch.Ui.Common.FeatureUnlock;

/// <summary>The element the tooltip explains.</summary>
public sealed record UiNewFeatureUnlockTooltipDialogParameters(Hub.Screens.FeatureUnlock FeatureUnlock);
