namespace VantorsMatch.Ui.Common;

/// <summary>The terms dialog takes nothing from its caller.</summary>
public sealed record UiTermsDialogParameters;
