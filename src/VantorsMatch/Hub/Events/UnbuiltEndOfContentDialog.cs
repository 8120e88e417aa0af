using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Events;

/// <summary>
/// Stands for the end-of-content notice until it is built: no asset holds its template, so the UI service ends it at
/// once with false and the play listener takes the next press.
/// </summary>
[AssetKey("Ui/UiEndOfContentDialog")]
public sealed class UnbuiltEndOfContentDialog : UiDialogHandle<bool>
{
}
