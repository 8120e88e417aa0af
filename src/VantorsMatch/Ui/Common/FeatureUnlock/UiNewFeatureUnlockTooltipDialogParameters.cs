namespace VantorsMatch.Ui.Common.FeatureUnlock;

/// <summary>The element the tooltip explains.</summary>
public readonly record struct UiNewFeatureUnlockTooltipDialogParameters(Hub.Screens.FeatureUnlock FeatureUnlock);
