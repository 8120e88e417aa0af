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

    public void Construct(SceneLoadingEvents sceneLoadingEvents)
    {
        _sceneLoadingEvents = sceneLoadingEvents;
        sceneLoadingEvents.OnSceneExitStarted += OnSceneExitStarted;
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
        if (DisableByRaycast && button.TargetGraphic is { } graphic)
        {
            graphic.RaycastTarget = false;
        }
        if (DisableByInteractable)
        {
            button.Interactable = false;
        }
    }
}
