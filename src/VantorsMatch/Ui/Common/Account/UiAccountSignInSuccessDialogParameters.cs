namespace VantorsMatch.Ui.Common.Account;

/// <summary>The dialog takes nothing from its caller.</summary>
public sealed record UiAccountSignInSuccessDialogParameters;
