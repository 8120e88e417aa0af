namespace VantorsMatch.Ui.Common;

/// <summary>What an OK/cancel dialog says; an empty cancel text shows no cancel button.</summary>
public sealed class UiOkCancelDialogParameters
{
    public string HeaderText { get; init; } = string.Empty;

    public string MessageText { get; init; } = string.Empty;

    public string OkButtonText { get; init; } = "OK";

    public string CancelButtonText { get; init; } = string.Empty;
}
