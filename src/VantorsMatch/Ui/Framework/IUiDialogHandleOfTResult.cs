namespace VantorsMatch.Ui.Framework;

public interface IUiDialogHandle<TResult> : IUiDialogHandle
{
    /// <summary>Completed once, by the first close; the caller's wait ends with it.</summary>
    TaskCompletionSource<TResult> TaskCompletionSource { get; }

    void CloseDialog(TResult result);
}
