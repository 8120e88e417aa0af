/*
 * Carries out what the buttons of the settings card ask for. The constructor has the card filled,
 * subscribes to the view's events and then lets the card info follow changes; Dispose undoes this
 * and closes the dialog. Profile, save progress, credits and support open further dialogs through
 * the UI service, while the ads choice goes to the tracker, the preferences and the attribution
 * service. The four switches do not pass through here: their flips reach SettingsEventListener
 * through SettingsEvents.
 */
using Host.Container;
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Analytics.Attribution;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Foundation.Legal;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Ui.Common.Profile;
using VantorsMatch.Ui.Common.SaveProgress;
using VantorsMatch.Ui.Common.Settings;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Settings;

/// <summary>
/// The settings card's buttons: the ads choice, the products page, and the dialogs they open on top of it; what the
/// card shows is <see cref="GameSettingsCardInfo"/>'s. Every close completes it with false.
/// </summary>
public sealed class UiGameSettingsDialogPresenter : UiElementPresenter, IDisposable
{
    public const string VANTORS_PRODUCT_URL = "https://www.vantorsmatch.invalid/products";

    private readonly UiGameSettingsDialog _handle;
    private readonly UiGameSettingsDialogView _view;
    private readonly GameSettingsCardInfo _cardInfo;
    private readonly IUserPreferences _userPreferences;
    private readonly IUiService _uiService;
    private readonly IAttributionService _attributionService;
    private readonly ITracker _tracker;
    private readonly IUrlOpener _urlOpener;
    private readonly ILogger _logger;

    public UiGameSettingsDialogPresenter(UiGameSettingsDialog handle, UiGameSettingsDialogView view, GameSettingsCardInfo cardInfo,
        IUserPreferences userPreferences, IUiService uiService, IAttributionService attributionService, ITracker tracker, IUrlOpener urlOpener,
        ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _logger = loggerFactory.Create(this);
        _handle = handle;
        _view = view;
        // Checked here because the constructor calls it a few lines down and Dispose needs it
        // again.
        _cardInfo = cardInfo ?? throw new ArgumentNullException(nameof(cardInfo));
        _userPreferences = userPreferences;
        _uiService = uiService;
        _attributionService = attributionService;
        _tracker = tracker;
        _urlOpener = urlOpener;

        // The card gets its first values before any handler is attached, so filling it cannot set
        // off the actions below.
        _cardInfo.Fill();
        _view.OnCloseClicked += OnCloseClicked;
        _view.OnDataCollectionToggled += OnDataCollectionToggled;
        _view.OnExploreProductsClicked += OnExploreProductsClicked;
        _view.OnPlayerProfileClicked += OnPlayerProfileClicked;
        _view.OnSaveProgressClicked += OnSaveProgressClicked;
        _view.OnSolveGuideClicked += OnSolveGuideClicked;
        _view.OnSupportClicked += OnSupportClicked;
        _cardInfo.Follow();
    }

    public override bool ShouldShowBackgroundTint() => true;

    public override bool ShouldShowFxVhsScratches() => false;

    /// <summary>
    /// The handlers come off first, so a click during the teardown starts nothing. The closing call
    /// at the end releases a caller still waiting on a dialog that was removed without its close
    /// button.
    /// </summary>
    public void Dispose()
    {
        _view.OnCloseClicked -= OnCloseClicked;
        _view.OnDataCollectionToggled -= OnDataCollectionToggled;
        _view.OnExploreProductsClicked -= OnExploreProductsClicked;
        _view.OnPlayerProfileClicked -= OnPlayerProfileClicked;
        _view.OnSaveProgressClicked -= OnSaveProgressClicked;
        _view.OnSolveGuideClicked -= OnSolveGuideClicked;
        _view.OnSupportClicked -= OnSupportClicked;
        _cardInfo.Dispose();
        _handle.CloseDialog();
    }

    private void OnCloseClicked() => _handle.CloseDialog();

    /// <summary>
    /// Gets the state after the click: true when the check mark has just appeared. The preference
    /// and the attribution service are changed together, so a new branch or an early return must
    /// keep the two in step.
    /// </summary>
    private void OnDataCollectionToggled(bool enabled)
    {
        // Both answers are tracked, a refusal as PersonalizedAdsOptIn(false).
        _tracker.Track(new PersonalizedAdsOptIn(enabled));
        if (enabled)
        {
            _userPreferences.AcceptedPersonalizedAds();
            _attributionService.EnableSharing();
        }
        else
        {
            _userPreferences.DeclinedPersonalizedAds();
            _attributionService.DisableSharing();
        }
    }

    private void OnExploreProductsClicked()
    {
        // Tracked before the page is opened, so the click counts even when opening fails.
        _tracker.Track(new GuiInteraction(Analytics.Events.UiElement.ExploreProducts));
        try
        {
            _urlOpener.OpenUrl(VANTORS_PRODUCT_URL);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // A desktop without a browser keeps the dialog open rather than losing the click's handler.
            _logger.Exception(exception);
        }
    }

    /// <summary>
    /// Click handlers return nothing, so the dialog's task is started and not awaited; the settings
    /// card stays open beneath it.
    /// </summary>
    private void OnPlayerProfileClicked() => _uiService.ShowDialogAsync<UiEditPlayerProfileDialog>().Forget();

    private void OnSaveProgressClicked() => SaveProgressAsync().Forget();

    /// <summary>
    /// Waits for the save dialog's answer: true closes the settings card as well, false leaves the
    /// player on it.
    /// </summary>
    private async Task SaveProgressAsync()
    {
        if (await _uiService.ShowDialogAsync<UiSaveProgressDialog, bool>())
        {
            _handle.CloseDialog();
        }
    }

    /// <summary>
    /// Despite its name this opens the credits, which matches the button's caption key,
    /// CreditsHeaderText; only the tracked element is called SolveGuide.
    /// </summary>
    private void OnSolveGuideClicked()
    {
        _tracker.Track(new GuiInteraction(Analytics.Events.UiElement.SolveGuide));
        _uiService.ShowDialogAsync<UiCreditsDialog>().Forget();
    }

    private void OnSupportClicked() => _uiService.ShowDialogAsync<UiGameSettingsSupportDialog>().Forget();
}
