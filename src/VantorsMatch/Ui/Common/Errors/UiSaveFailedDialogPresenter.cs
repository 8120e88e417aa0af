/*
 * Shows why saving fails: once started, the presenter picks a message key from the reason in its
 * parameters and binds it to the view's message label. The buttons are left to the base presenter,
 * which gets the same handle and view.
 */
using Host.Container;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Storage.Files;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Messages;

namespace VantorsMatch.Ui.Common.Errors;

public sealed class UiSaveFailedDialogPresenter : UiMessageDialogPresenter, IStartable
{
    public const string DISK_FULL_MESSAGE_KEY = "SaveFailed_DiskFull_Message";
    /// <summary>
    /// The view's template is built with this key too, so a rename must keep both uses in step.
    /// </summary>
    public const string NOT_WRITABLE_MESSAGE_KEY = "SaveFailed_NotWritable_Message";

    private readonly UiSaveFailedDialogView _view;
    private readonly UiSaveFailedDialogParameters _parameters;
    private readonly ILocalizationService _localization;

    public UiSaveFailedDialogPresenter(UiSaveFailedDialog handle, UiSaveFailedDialogView view, UiSaveFailedDialogParameters parameters,
        ILocalizationService localization)
        : base(handle, view)
    {
        _view = view;
        _parameters = parameters;
        _localization = localization;
    }

    public void Start()
    {
        if (_view.MessageText != null)
        {
            // DiskFull has its own text; any other reason, including one added to the enum later,
            // falls to the not-writable message.
            LocalizedLabel.Bind(_view.MessageText, _localization, LocalizationTableType.CommonStrings,
                _parameters.Reason == SaveFailureReason.DiskFull ? DISK_FULL_MESSAGE_KEY : NOT_WRITABLE_MESSAGE_KEY);
        }
    }
}
