using Host.Loop;
using SharedModel.Logging;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Common.Errors;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Settings;

/// <summary>
/// The deletion of the player's account from the support card: the address, one last sync, the erasure at the
/// backend and then the end of the app; a failure shows the error dialog.
/// </summary>
public sealed class AccountDeletion
{
    public const string DELETING_LOG = "Deleting";
    public const string QUITTING_LOG = "Quitting app ";

    private readonly IUiService _uiService;
    private readonly ITracker _tracker;
    private readonly IPlayerDataService _playerDataService;
    private readonly MainLoop _loop;
    private readonly ILogger _logger;

    public AccountDeletion(IUiService uiService, ITracker tracker, IPlayerDataService playerDataService, MainLoop loop, ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _uiService = uiService;
        _tracker = tracker;
        _playerDataService = playerDataService;
        _loop = loop;
        _logger = loggerFactory.Create(this);
    }

    public async Task Run()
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
}
