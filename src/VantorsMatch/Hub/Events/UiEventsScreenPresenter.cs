using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Events;

/// <summary>Shows the collections slider; the slider's own presenter decides what it shows.</summary>
public sealed class UiEventsScreenPresenter : UiElementPresenter
{
    public UiEventsScreenPresenter(IUiEventsScreenView view)
    {
        View = view;
        view.SetCollectionsActive(true);
    }

    public IUiEventsScreenView View { get; }
}
