namespace VantorsMatch.Hub.Screens.NewFeatureUnlock;

/// <summary>The element the tooltip explains.</summary>
public sealed record UiNewFeatureUnlockTooltipDialogParameters(Economy.Design.Elements.FeatureUnlock FeatureUnlock);
