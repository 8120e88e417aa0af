namespace VantorsMatch.Ui.Framework;

public interface IUiDialogFactory
{
    /// <summary>A new dialog handle, its element under the stack's dialog root.</summary>
    Task<TDialogHandle> CreateDialogAsync<TDialogHandle, TResult>(IUiStack stack, IReadOnlyList<object>? parameters)
        where TDialogHandle : class, IUiDialogHandle<TResult>, new();
}
