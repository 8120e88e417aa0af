using Host.Objects;
using Host.Ui;
using VantorsMatch.Hub.Events.Collections;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Events;

/// <summary>A full-screen layer that catches no pointer but the collections slider's, under the world's name.</summary>
public sealed class UiEventsScreenView : UiElementView, IUiEventsScreenView
{
    public UiCollectionsHubView? UiCollectionsHubView { get; set; }

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiEventsScreen), root =>
    {
        var rect = RectTransform.Of(root);
        rect.StretchToParent();
        root.AddComponent<CanvasGroup>();
        // Hiding all screens (the race, the stories, a new stage's sequence) fades the slider away with the hub's HUD
        // rather than leaving it over them; it comes back at once.
        root.AddComponent<VantorsMatch.Ui.Framework.TransitionController.UiAlphaFadeTransitionController>(fade =>
        {
            fade.TransitionInDurationSeconds = 0f;
            fade.TransitionOutDurationSeconds = VantorsMatch.Hub.Screens.UiHubScreenView.HUD_FADE_SECONDS;
        });
        root.AddComponent<UiScreen>();
        var hub = UiCollectionsHubView.Create(rect);
        root.AddComponent<UiEventsScreenView>(view => view.UiCollectionsHubView = hub);
    });

    public void SetCollectionsActive(bool active) => UiCollectionsHubView?.GameObject.SetActive(active);
}
