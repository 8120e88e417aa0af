/*
 * Creates a typed dialog handle and has the inherited CreateElementAsync build the dialog for it
 * under the stack's dialog root.
 */
using VantorsMatch.Foundation.Assets;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Ui.Framework;

public sealed class UiAssetDialogFactory : UiAssetElementFactory<UiDialog>, IUiDialogFactory
{
    public UiAssetDialogFactory(IContainerProvider containerProvider, IAssetProvider assetProvider)
        : base(containerProvider, assetProvider)
    {
    }

    public async Task<TDialogHandle> CreateDialogAsync<TDialogHandle, TResult>(IUiStack stack, IReadOnlyList<object>? parameters)
        where TDialogHandle : class, IUiDialogHandle<TResult>, new()
    {
        // Made first because CreateElementAsync takes it; the caller receives it after that call
        // completes, and if the call fails gets the exception instead.
        var handle = new TDialogHandle();
        await CreateElementAsync(handle, stack.DialogRoot.Transform, parameters);
        return handle;
    }
}
