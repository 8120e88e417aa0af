using Host.Container;
using Host.Objects;
using Host.Scenes;
using VantorsMatch.Foundation.Assets;

namespace VantorsMatch.Ui.Framework;

/// <summary>Makes the UI stack from its template, in the scene that outlives every load; the template stays loaded.</summary>
public sealed class UiAssetStackFactory : IUiStackFactory
{
    public const string UI_STACK_ASSET_KEY = "UI/UIStack";
    public const string UI_STACK_NAME = "UIStack";

    private readonly IAssetProvider _assetProvider;
    private readonly IObjectResolver _resolver;
    private readonly SceneManager _sceneManager;

    public UiAssetStackFactory(IAssetProvider assetProvider, IObjectResolver resolver, SceneManager sceneManager)
    {
        this._assetProvider = assetProvider;
        this._resolver = resolver;
        this._sceneManager = sceneManager;
    }

    public async Task<IUiStack> CreateAsync()
    {
        var template = await _assetProvider.LoadAssetAsync<GameObjectTemplate>(UI_STACK_ASSET_KEY).Task;
        var instance = _resolver.Instantiate(template, _sceneManager.PersistentScene);
        instance.Name = UI_STACK_NAME;
        var stack = instance.GetComponent<UiStack>();
        if (stack == null)
        {
            instance.DestroyImmediate();
            throw new InvalidOperationException("The asset \"" + UI_STACK_ASSET_KEY + "\" has no " + nameof(UiStack) + " component.");
        }
        // A scene may name the UI camera; without one the canvas is drawn over the screen.
        stack.InitCamera(_resolver.TryResolve<UiCamera>(out var uiCamera) ? uiCamera.UICamera : null);
        return stack;
    }
}
