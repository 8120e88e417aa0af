namespace VantorsMatch.Ui.Framework;

/// <summary>A dialog with a result: the caller's wait ends with it (the type's default when it closes without one).</summary>
public abstract class UiDialogHandle<TResult> : UiDialogHandle
{
    public TaskCompletionSource<TResult> TaskCompletionSource { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public void CloseDialog(TResult result) => TaskCompletionSource.TrySetResult(result);

    public sealed override void CloseDialog() => TaskCompletionSource.TrySetResult(default!);
}
