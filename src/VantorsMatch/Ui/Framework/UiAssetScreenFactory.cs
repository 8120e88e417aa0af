/*
 * Makes a screen by creating an empty handle and letting the base class load, instantiate and bind
 * the template for it under the chosen root.
 */
using Host.Ui;
using VantorsMatch.Foundation.Assets;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Ui.Framework;

public sealed class UiAssetScreenFactory : UiAssetElementFactory<UiScreen>, IUiScreenFactory
{
    public UiAssetScreenFactory(IContainerProvider containerProvider, IAssetProvider assetProvider)
        : base(containerProvider, assetProvider)
    {
    }

    public Task<TScreenHandle> CreateScreenAsync<TScreenHandle>(IUiStack stack, IReadOnlyList<object>? parameters)
        where TScreenHandle : class, IUiScreenHandle, new() =>
        CreateScreenAsync<TScreenHandle>(stack, stack.ScreenRoot, parameters);

    public async Task<TScreenHandle> CreateScreenAsync<TScreenHandle>(IUiStack stack, RectTransform root, IReadOnlyList<object>? parameters)
        where TScreenHandle : class, IUiScreenHandle, new()
    {
        var handle = new TScreenHandle();
        // The handle goes out only after this wait, when its scope is bound; if loading or binding
        // throws, the caller gets the exception and no handle.
        await CreateElementAsync(handle, root.Transform, parameters);
        return handle;
    }
}
