using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Events;

namespace VantorsMatch.Ui.Common;

/// <summary>
/// Switches its button off for good the moment the current scene starts to exit, so that it cannot be pressed again
/// while a game-state change runs: by taking its graphic out of the pointer's hits, by making it not interactable, or both.
/// </summary>
public sealed class UiButtonDisableOnTransitionStart : Component
{
    private SceneLoadingEvents? _sceneLoadingEvents;

    public Button? ButtonToDisable { get; set; }

    public bool DisableByRaycast { get; set; }

    public bool DisableByInteractable { get; set; }

    /// <summary>Puts the guard on a button that starts a game-state change: it leaves both the pointer's hits and interaction.</summary>
    public static UiButtonDisableOnTransitionStart Guard(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        return button.GameObject.AddComponent<UiButtonDisableOnTransitionStart>(guard =>
        {
            guard.ButtonToDisable = button;
            guard.DisableByRaycast = true;
            guard.DisableByInteractable = true;
        });
    }

    /// <param name="sceneLoadingEvents">Every game scope has them; a view shown on its own (a widget gallery, a test) has none and is never guarded.</param>
    public void Construct(SceneLoadingEvents? sceneLoadingEvents = null)
    {
        _sceneLoadingEvents = sceneLoadingEvents;
        if (sceneLoadingEvents != null)
        {
            sceneLoadingEvents.OnSceneExitStarted += OnSceneExitStarted;
        }
    }

    protected override void OnDestroy()
    {
        if (_sceneLoadingEvents != null)
        {
            _sceneLoadingEvents.OnSceneExitStarted -= OnSceneExitStarted;
        }
    }

    private void OnSceneExitStarted()
    {
        if (ButtonToDisable is not { IsDestroyed: false } button)
        {
            return;
        }
        if (DisableByRaycast)
        {
            // The tinted face and, where another graphic takes the button's hits, that one too.
            if (button.TargetGraphic is { } graphic)
            {
                graphic.RaycastTarget = false;
            }
            if (button.GetComponent<Graphic>() is { } own)
            {
                own.RaycastTarget = false;
            }
        }
        if (DisableByInteractable)
        {
            button.Interactable = false;
        }
    }
}
