/*
 * Loads the stack's template by its fixed key, instantiates it through the injected resolver and
 * hands back its UiStack component once that has its camera. Nothing remembers an earlier stack,
 * so a second call to CreateAsync makes a second one.
 */
using Host.Container;
using Host.Drawing;
using Host.Objects;
using Host.Scenes;
using VantorsMatch.Foundation.Assets;

namespace VantorsMatch.Ui.Framework;

/// <summary>
/// Makes the UI stack from its template, in the scene that outlives every load, drawn by the UI camera; the template
/// stays loaded.
/// </summary>
public sealed class UiAssetStackFactory : IUiStackFactory
{
    public const string UI_STACK_ASSET_KEY = "UI/UIStack";
    public const string UI_STACK_NAME = "UIStack";

    private readonly Camera? _camera;
    private readonly IObjectResolver _resolver;
    private readonly IAssetProvider _assetProvider;
    private readonly SceneManager _sceneManager;

    public UiAssetStackFactory(UiCamera uiCamera, IObjectResolver resolver, IAssetProvider assetProvider, SceneManager sceneManager)
    {
        ArgumentNullException.ThrowIfNull(uiCamera);
        // Read once, here: a camera set on the UiCamera afterwards does not reach the stacks this
        // factory makes. It may be null and is passed on as it is.
        _camera = uiCamera.UICamera;
        this._resolver = resolver;
        this._assetProvider = assetProvider;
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
            // Destroyed before the throw, or the useless instance would stay behind in the
            // persistent scene.
            instance.DestroyImmediate();
            throw new InvalidOperationException("The asset \"" + UI_STACK_ASSET_KEY + "\" has no " + nameof(UiStack) + " component.");
        }
        stack.InitCamera(_camera);
        return stack;
    }
}
