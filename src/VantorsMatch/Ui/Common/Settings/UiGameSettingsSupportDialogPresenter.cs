using Host.Loop;
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.HotKeys;
using VantorsMatch.Foundation.Infrastructure.SystemInfo;
using VantorsMatch.Foundation.Legal;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.PlayerIdentity;
using VantorsMatch.Ui.Common.Errors;
using VantorsMatch.Ui.Common.Support;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Settings;

/// <summary>
/// Fills the support card, opens the legal pages and the support chat, and runs the deletion of the account: the
/// address, one last sync, the erasure at the backend and then the end of the app; a failure shows the error dialog.
/// </summary>
public sealed class UiGameSettingsSupportDialogPresenter : UiElementPresenter, Host.Container.IStartable, IDisposable
{
    public const string DELETING_LOG = "Deleting";
    public const string QUITTING_LOG = "Quitting app ";

    private readonly UiGameSettingsSupportDialog _handle;
    private readonly UiGameSettingsSupportDialogView _view;
    private readonly ISystemInfoProvider _systemInfoProvider;
    private readonly IPlayerIdentityService _playerIdentityService;
    private readonly IUiService _uiService;
    private readonly IPlayerDataService _playerDataService;
    private readonly IHotKeyHandler _hotKeyHandler;
    private readonly ITracker _tracker;
    private readonly ISupport _support;
    private readonly IHelpshiftSessionHandler _helpshiftSessionHandler;
    private readonly WebpageOpener _webpageOpener;
    private readonly MainLoop _loop;
    private readonly ILogger _logger;
    private readonly bool _supportEnabled;

    public UiGameSettingsSupportDialogPresenter(UiGameSettingsSupportDialog handle, UiGameSettingsSupportDialogView view,
        ISystemInfoProvider systemInfoProvider, IPlayerIdentityService playerIdentityService, IUiService uiService, IPlayerDataService playerDataService,
        IHotKeyHandler hotKeyHandler, ITracker tracker, ISupport support, IHelpshiftSessionHandler helpshiftSessionHandler,
        IFeatureAvailabilityService featureAvailabilityService, WebpageOpener webpageOpener, MainLoop loop, ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(featureAvailabilityService);
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _handle = handle;
        _view = view;
        _systemInfoProvider = systemInfoProvider;
        _playerIdentityService = playerIdentityService;
        _uiService = uiService;
        _playerDataService = playerDataService;
        _hotKeyHandler = hotKeyHandler;
        _tracker = tracker;
        _support = support;
        _helpshiftSessionHandler = helpshiftSessionHandler;
        _webpageOpener = webpageOpener;
        _loop = loop;
        _logger = loggerFactory.Create(this);
        _hotKeyHandler.DisableHotKeys();
        _view.OnAccountDelete += OnAccountDelete;
        _view.OnCloseClicked += OnCloseClicked;
        _view.OnGdprRequest += OnGdprRequest;
        _view.OnHelpshiftClicked += OnHelpShiftClicked;
        _view.OnLinkClicked += OnLinkClicked;
        _supportEnabled = featureAvailabilityService.IsFeatureEnabled(FeatureType.HelpshiftSupport);
        if (_supportEnabled)
        {
            _helpshiftSessionHandler.UnreadMessageCountChangedEvent += OnSupportMessageCountChanged;
        }
    }

    /// <summary>The running deletion, for those who want to see it end.</summary>
    public Task? Deletion { get; private set; }

    public void Start()
    {
        if (!_supportEnabled)
        {
            _view.HideHelpshiftSupportButton();
            return;
        }
        _view.Initialize(_helpshiftSessionHandler.MessageCount);
        _view.UpdateInfo(_systemInfoProvider.AppVersion, _playerIdentityService.PlayerId.ToString());
    }

    public void OnSupportMessageCountChanged(int count) => _view.UpdateSupportMessageCount(count);

    public void OnLinkClicked(string linkId) => _webpageOpener.OpenFromLinkId(linkId);

    public void OnHelpShiftClicked()
    {
        _tracker.Track(new GuiInteraction(Analytics.Events.UiElement.SupportChat));
        _helpshiftSessionHandler.ClearMessageCount();
        _support.ShowConversion();
    }

    /// <summary>The data request has no function yet; its button is hidden, and a call does nothing.</summary>
    public void OnGdprRequest()
    {
    }

    public void OnAccountDelete() => Deletion = ShowAccountDelete();

    public async Task ShowAccountDelete()
    {
        try
        {
            var response = await _uiService.ShowDialogAsync<UiGameSettingsDeleteAccountDialog, UiGameSettingsDeleteAccountResponse>();
            if (!response.ShouldDelete)
            {
                return;
            }
            _tracker.Track(new DeleteAccountRequested());
            await _playerDataService.SyncPlayerDataAsync();
            var deleted = await _playerDataService.DeletePlayerAsync(response.Email);
            // The address is the player's: it goes to the backend and nowhere else, the log included.
            _loop.Log.Info(DELETING_LOG);
            if (deleted)
            {
                _loop.Log.Info(QUITTING_LOG);
                _loop.RequestQuit();
                return;
            }
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            _logger.Exception(exception);
        }
        await _uiService.ShowDialogAsync<UiUnknownErrorDialog>();
    }

    public void OnCloseClicked() => _handle.CloseDialog();

    public void Dispose()
    {
        _view.OnAccountDelete -= OnAccountDelete;
        _view.OnCloseClicked -= OnCloseClicked;
        _view.OnGdprRequest -= OnGdprRequest;
        _view.OnHelpshiftClicked -= OnHelpShiftClicked;
        _view.OnLinkClicked -= OnLinkClicked;
        if (_supportEnabled)
        {
            _helpshiftSessionHandler.UnreadMessageCountChangedEvent -= OnSupportMessageCountChanged;
        }
        _handle.CloseDialog();
        _hotKeyHandler.EnableHotKeys();
    }
}
