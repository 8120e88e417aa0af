using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Events;

/// <summary>The hub screen that will hold the collections event's slider; empty until the hub's event dialogs are built.</summary>
[AssetKey("UI/UIEventsScreen")]
public sealed class UiEventsScreen : UiScreenHandle<IUiEventsScreenView, UiEventsScreenPresenter>
{
}
