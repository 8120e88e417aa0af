namespace VantorsMatch.Ui.Framework;

/// <summary>A dialog with a result: the caller's wait ends with it (the type's default when it closes without one).</summary>
public abstract class UiDialogHandle<TResult> : UiElementHandle, IUiDialogHandle<TResult>
{
    private TResult _dialogResult = default!;

    public TaskCompletionSource<TResult> TaskCompletionSource { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public IUiDialog Dialog { get; protected set; } = null!;

    public IUiElementView View { get; protected set; } = null!;

    public IUiElementPresenter Presenter { get; protected set; } = null!;

    public void CloseDialog(TResult result)
    {
        _dialogResult = result;
        TaskCompletionSource.TrySetResult(result);
    }

    public void CloseDialog() => TaskCompletionSource.TrySetResult(_dialogResult);

    // The element goes first, then its scope with the presenter.
    public override void Dispose()
    {
        (Dialog as IUiElement)?.Dispose();
        base.Dispose();
    }
}
