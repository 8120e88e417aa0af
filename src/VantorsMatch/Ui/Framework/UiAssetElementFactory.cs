using Host.Objects;
using Host.Tasks;
using VantorsMatch.Foundation.Assets;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Ui.Framework;

/// <summary>
/// Makes elements of one kind: the handle's template loaded by its key, instantiated through the topmost scene's
/// container and bound in a child scope of that scene's scope. The instance keeps its load until it is destroyed.
/// </summary>
public abstract class UiAssetElementFactory<T>
    where T : UiElement
{
    private readonly IContainerProvider _containerProvider;
    private readonly IAssetProvider _assetProvider;

    protected UiAssetElementFactory(IContainerProvider containerProvider, IAssetProvider assetProvider)
    {
        this._containerProvider = containerProvider;
        this._assetProvider = assetProvider;
    }

    protected async Task CreateElementAsync(IUiElementHandle handle, Transform parent, IReadOnlyList<object>? dependencies)
    {
        var key = GetAssetKey(handle);
        var load = _assetProvider.LoadAssetAsync<GameObjectTemplate>(key);
        GameObject instance;
        try
        {
            var template = await load.Task;
            var container = _containerProvider.Container
                ?? throw new InvalidOperationException("There is no scene container to instantiate \"" + key + "\" with.");
            instance = container.Instantiate(template, parent);
        }
        catch
        {
            // Nothing holds the load when no instance came of it.
            _assetProvider.Release(load);
            throw;
        }
        instance.AddComponent<UiAssetInstance>().Initialize(_assetProvider, load);
        try
        {
            var scope = _containerProvider.LifetimeScope
                ?? throw new InvalidOperationException("There is no scene scope to bind \"" + key + "\" in.");
            handle.InitializeLifetimeScope(scope, instance, dependencies);
        }
        catch
        {
            // A half-bound element is never shown; destroying it gives its load back.
            instance.DestroyImmediate();
            throw;
        }
        // A scope built over frames is waited for; one that failed on the way leaves no half-bound element behind.
        await HostTask.WaitWhile(() => handle is UiElementHandle { IsActivating: true });
        if (handle is UiElementHandle { IsBound: false })
        {
            handle.Dispose();
            instance.DestroyImmediate();
            throw new InvalidOperationException("The scope of \"" + key + "\" failed to build.");
        }
        // The element's scope starts its presenter with the next frame; the handle is given out once it has, so that
        // what the caller does next (the first progress of a screen, say) reaches a presenter that listens.
        await HostTask.NextFrame();
    }

    private static string GetAssetKey(IUiElementHandle handle) =>
        handle is UiElementHandle element ? element.AssetKey : UiElementHandle.GetAssetKey(handle.GetType());
}
