/*
 * Runs one showing of the info dialog: Start finds the page for the requested type and passes it
 * to the view, and OnClose ends the dialog. Start hides the top bar and OnClose shows it again, so
 * each way of closing from here has to go through OnClose. Dispose only detaches the handlers from
 * the view.
 */
using Host.Container;
using SharedModel.Logging;
using VantorsMatch.Ui.Common.TopBar;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.MetaInfo;

/// <summary>
/// Shows the feature's page with the top bar hidden and hands info taps to the caller; a feature without a page
/// closes the dialog at once. Closing shows the top bar again.
/// </summary>
public sealed class UiMetaInfoDialogPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly UiMetaInfoDialogView _view;
    private readonly UiMetaInfoDialog _handle;
    private readonly UiMetaInfoDialogParameters _parameters;
    private readonly MetaInfoDialogSo _metaInfoDialogSo;
    private readonly TopBarService? _topBarService;
    private readonly ILogger _logger;

    public UiMetaInfoDialogPresenter(UiMetaInfoDialogView view, UiMetaInfoDialog handle, UiMetaInfoDialogParameters parameters,
        MetaInfoDialogSo metaInfoDialogSo, ILoggerFactory loggerFactory, TopBarService? topBarService = null)
    {
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _view = view;
        _handle = handle;
        _parameters = parameters;
        _metaInfoDialogSo = metaInfoDialogSo;
        _topBarService = topBarService;
        _logger = loggerFactory.Create(this);
    }

    public void Start()
    {
        // Subscribed and hidden before the lookup, so the missing-page path below can use the same
        // OnClose and bring the bar back.
        _view.OnClose += OnClose;
        _topBarService?.Hide();
        if (_metaInfoDialogSo.GetMetaInfoDialogItemsSettings(_parameters.DialogType, _logger) is not { } settings)
        {
            OnClose();
            return;
        }
        _view.SetActiveTemplate(settings, _parameters.ShowInfoButtons);
        if (_parameters.OnInfoPressed != null)
        {
            // The caller's delegate is attached directly, so it receives the line index as the
            // view raises it.
            _view.OnInfoClicked += _parameters.OnInfoPressed;
        }
    }

    public void Dispose()
    {
        // After a missing page the info handler was never attached; removing an absent handler
        // does nothing in C#, so no flag is needed.
        _view.OnClose -= OnClose;
        if (_parameters.OnInfoPressed != null)
        {
            _view.OnInfoClicked -= _parameters.OnInfoPressed;
        }
    }

    private void OnClose()
    {
        _handle.CloseDialog();
        _topBarService?.Show();
    }
}
