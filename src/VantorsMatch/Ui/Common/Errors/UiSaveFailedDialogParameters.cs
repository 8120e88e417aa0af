using VantorsMatch.Storage.Files;

namespace VantorsMatch.Ui.Common.Errors;

/// <summary>Why the saves fail, which picks the dialog's message.</summary>
public sealed record UiSaveFailedDialogParameters(SaveFailureReason Reason);
