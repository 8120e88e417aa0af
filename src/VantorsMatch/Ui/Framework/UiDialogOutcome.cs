namespace VantorsMatch.Ui.Framework;

/// <summary>
/// How a dialog ended: whether the player saw it at all, and the result it closed with. A dialog the UI refused
/// (another of its kind open, a game state leaving, no template) was not shown, so its result is no answer.
/// </summary>
public readonly record struct UiDialogOutcome<TResult>(bool WasShown, TResult Result)
{
    public static UiDialogOutcome<TResult> NotShown => new(false, default!);
}
