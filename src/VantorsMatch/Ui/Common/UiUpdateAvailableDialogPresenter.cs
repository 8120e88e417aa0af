using VantorsMatch.Ui.Common.Messages;
using VantorsMatch.Ui.Common.Updates;

namespace VantorsMatch.Ui.Common;

/// <summary>OK opens the store page and leaves the offer open; only close ends it.</summary>
public sealed class UiUpdateAvailableDialogPresenter : UiMessageDialogPresenter
{
    private readonly StoreLinkOpener _storeLink;

    public UiUpdateAvailableDialogPresenter(UiUpdateAvailableDialog handle, UiUpdateAvailableDialogView view, StoreLinkOpener storeLink)
        : base(handle, view)
    {
        _storeLink = storeLink;
    }

    protected override void OnOkButtonClicked() => _storeLink.OpenStorePage();
}
