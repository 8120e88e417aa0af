using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Events;

/// <summary>An empty, full-screen layer that draws nothing and catches no pointer.</summary>
public sealed class UiEventsScreenView : UiElementView, IUiEventsScreenView
{
    public static GameObjectTemplate CreateTemplate() => new(nameof(UiEventsScreen), root =>
    {
        RectTransform.Of(root).StretchToParent();
        root.AddComponent<CanvasGroup>();
        root.AddComponent<UiScreen>();
        root.AddComponent<UiEventsScreenView>();
    });
}
