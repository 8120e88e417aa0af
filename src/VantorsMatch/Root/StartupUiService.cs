using System.Diagnostics.CodeAnalysis;
using Host.Container;
using Host.Objects;
using Host.Scenes;
using Host.Tasks;
using Host.Tweening;
using Host.Ui;
using SharedModel.Logging;
using VantorsMatch.Foundation.Assets;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Root;

/// <summary>
/// Shows screens until the UI framework is built: a screen's template is loaded by its key, placed under one UI root
/// that outlives scene loads, and bound in a child scope of the root scope. Every transition is a plain fade to black
/// over everything. The common dialogs do not exist yet, so a dialog is not shown and ends at once with its default result.
/// </summary>
public sealed class StartupUiService : IUiService, IDisposable
{
    public const string UI_ROOT_NAME = "UiStack";
    public const string TRANSITION_NAME = "FadeToBlack";
    public const float TRANSITION_SECONDS = 0.35f;
    public const int TRANSITION_CANVAS_ORDER = 1000;

    private readonly LifetimeScope scope;
    private readonly SceneManager sceneManager;
    private readonly IAssetProvider assetProvider;
    private readonly TweenRunner tweens;
    private readonly ILogger logger;
    private readonly Dictionary<UiScreenHandle, AssetLoadHandle<GameObjectTemplate>> screens = new();
    private GameObject? uiRoot;
    private CanvasGroup? transition;

    public StartupUiService(LifetimeScope scope, SceneManager sceneManager, IAssetProvider assetProvider, TweenRunner tweens, ILoggerFactory loggerFactory)
    {
        this.scope = scope;
        this.sceneManager = sceneManager;
        this.assetProvider = assetProvider;
        this.tweens = tweens;
        logger = loggerFactory.Create<StartupUiService>();
    }

    /// <summary>The object every screen is placed under; null before <see cref="InitializeAsync"/>.</summary>
    public GameObject? UiRoot => uiRoot;

    public Task InitializeAsync()
    {
        if (uiRoot is not { IsDestroyed: false })
        {
            uiRoot = sceneManager.PersistentScene.CreateGameObject(UI_ROOT_NAME);
            uiRoot.AddComponent<Canvas>().SortingOrder = GameScenes.SCREENS_CANVAS_ORDER;
            var fade = sceneManager.PersistentScene.CreateGameObject(TRANSITION_NAME);
            fade.AddComponent<Canvas>().SortingOrder = TRANSITION_CANVAS_ORDER;
            transition = fade.AddComponent<CanvasGroup>();
            transition.Alpha = 0f;
            transition.BlocksRaycasts = false;
            fade.AddComponent<Image>().Color = Raylib_cs.Color.Black;
        }
        return Task.CompletedTask;
    }

    public async Task<TScreen> ShowScreenAsync<TScreen>(params object[] parameters)
        where TScreen : UiScreenHandle, new()
    {
        var root = uiRoot ?? throw new InvalidOperationException("The UI is not initialised.");
        var screen = new TScreen();
        var template = assetProvider.LoadAssetAsync<GameObjectTemplate>(screen.AssetKey);
        try
        {
            var element = scope.Container.Instantiate(await template.Task, root.Transform);
            screen.InitializeLifetimeScope(scope, element, parameters);
        }
        catch
        {
            screen.Dispose();
            assetProvider.Release(template);
            throw;
        }
        screens.Add(screen, template);
        screen.View!.Show();
        // A shown screen is live: its presenter starts with the next frame, before the caller goes on.
        await HostTask.NextFrame();
        return screen;
    }

    public Task ShowDialogAsync<TDialog>(params object[] parameters)
        where TDialog : UiDialogHandle, new()
    {
        NotShown(typeof(TDialog));
        return Task.CompletedTask;
    }

    public Task<TResult> ShowDialogAsync<TDialog, TResult>(params object[] parameters)
        where TDialog : UiDialogHandle<TResult>, new()
    {
        NotShown(typeof(TDialog));
        return Task.FromResult<TResult>(default!);
    }

    public bool TryGetCurrentDialog([NotNullWhen(true)] out UiDialogHandle? dialog)
    {
        dialog = null;
        return false;
    }

    /// <summary>Whether the fade to black covers the screen (or is on its way).</summary>
    public bool IsTransitionShown => transition is { BlocksRaycasts: true };

    public Task ShowTransitionAsync<TTransition>()
        where TTransition : UiTransitionHandle, new() => FadeTransition(shown: true);

    public Task HideTransitionAsync() => FadeTransition(shown: false);

    public Task HideAndDisposeScreenAsync(UiScreenHandle screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        screen.View?.Hide();
        screen.Dispose();
        if (screens.Remove(screen, out var template))
        {
            assetProvider.Release(template);
        }
        return Task.CompletedTask;
    }

    public void Dispose()
    {
        foreach (var (screen, template) in screens)
        {
            screen.Dispose();
            assetProvider.Release(template);
        }
        screens.Clear();
        if (uiRoot is { IsDestroyed: false })
        {
            uiRoot.DestroyImmediate();
        }
        if (transition is { IsDestroyed: false })
        {
            transition.GameObject.DestroyImmediate();
        }
        uiRoot = null;
        transition = null;
    }

    // While shown, the black takes every tap, so nothing behind it can be pressed.
    private Task FadeTransition(bool shown)
    {
        if (transition is not { IsDestroyed: false })
        {
            return Task.CompletedTask;
        }
        transition.BlocksRaycasts = shown;
        tweens.KillTarget(transition);
        return transition.FadeTo(shown ? 1f : 0f, TRANSITION_SECONDS).IgnoringTimeScale().ToTask();
    }

    private void NotShown(Type dialog) => logger.Debug(dialog.Name + " is not shown: the game's dialogs are not built yet.");
}
