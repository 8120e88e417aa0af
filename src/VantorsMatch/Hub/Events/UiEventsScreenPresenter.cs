using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Events;

/// <summary>Nothing to present yet: the collections slider that this screen hosts is not built.</summary>
public sealed class UiEventsScreenPresenter : UiElementPresenter
{
    public UiEventsScreenPresenter(IUiEventsScreenView view)
    {
        View = view;
    }

    public IUiEventsScreenView View { get; }
}
