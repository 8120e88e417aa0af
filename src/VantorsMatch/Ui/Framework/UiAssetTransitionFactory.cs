/*
 * Makes a transition the way the base class makes any element, with a new handle for each call and
 * the stack's TransitionRoot as parent.
 */
using VantorsMatch.Foundation.Assets;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Ui.Framework;

public sealed class UiAssetTransitionFactory : UiAssetElementFactory<UiTransition>, IUiTransitionFactory
{
    public UiAssetTransitionFactory(IContainerProvider containerProvider, IAssetProvider assetProvider)
        : base(containerProvider, assetProvider)
    {
    }

    public async Task<TTransitionHandle> CreateTransitionAsync<TTransitionHandle>(IUiStack stack)
        where TTransitionHandle : class, IUiTransitionHandle, new()
    {
        var handle = new TTransitionHandle();
        // Null, as callers have no parameters to give; a failure throws here, before the handle is
        // returned.
        await CreateElementAsync(handle, stack.TransitionRoot.Transform, null);
        return handle;
    }
}
