using Host.Container;
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Analytics.Attribution;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Economy.Profile;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Infrastructure.SystemInfo;
using VantorsMatch.Foundation.Legal;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Storage.GameEvents;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.PlayerIdentity;
using VantorsMatch.Ui.Common.Profile;
using VantorsMatch.Ui.Common.SaveProgress;
using VantorsMatch.Ui.Common.Settings;
using VantorsMatch.Ui.Common.Support;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Settings;

/// <summary>
/// Fills the settings card from the preferences, the profile and the support inbox, and opens what its buttons lead
/// to on top of it; every close completes it with false.
/// </summary>
public sealed class UiGameSettingsDialogPresenter : UiElementPresenter, IDisposable
{
    public const string VANTORS_PRODUCT_URL = "https://www.vantorsmatch.invalid/products";

    /// <summary>The platforms that ask the personalised-ads question.</summary>
    public const string ANDROID_PLATFORM = "Android";

    private readonly UiGameSettingsDialog _handle;
    private readonly UiGameSettingsDialogView _view;
    private readonly IUserPreferences _userPreferences;
    private readonly IUiService _uiService;
    private readonly ISystemInfoProvider _systemInfoProvider;
    private readonly IPlayerIdentityService _playerIdentityService;
    private readonly IAttributionService _attributionService;
    private readonly ITracker _tracker;
    private readonly IGameEventService _gameEventService;
    private readonly IHelpshiftSessionHandler _helpshiftSessionHandler;
    private readonly IUrlOpener _urlOpener;
    private readonly ILogger _logger;

    public UiGameSettingsDialogPresenter(UiGameSettingsDialog handle, UiGameSettingsDialogView view, IUserPreferences userPreferences,
        IUiService uiService, ISystemInfoProvider systemInfoProvider, IPlayerIdentityService playerIdentityService,
        IAttributionService attributionService, IPlayerProfileService playerProfileService, ProfileSo profileSo, ITracker tracker,
        IGameEventService gameEventService, IHelpshiftSessionHandler helpshiftSessionHandler, IFeatureAvailabilityService featureAvailabilityService,
        IUrlOpener urlOpener, ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _logger = loggerFactory.Create(this);
        ArgumentNullException.ThrowIfNull(playerProfileService);
        ArgumentNullException.ThrowIfNull(profileSo);
        ArgumentNullException.ThrowIfNull(featureAvailabilityService);
        _handle = handle;
        _view = view;
        _userPreferences = userPreferences;
        _uiService = uiService;
        _systemInfoProvider = systemInfoProvider;
        _playerIdentityService = playerIdentityService;
        _attributionService = attributionService;
        _tracker = tracker;
        _gameEventService = gameEventService;
        _helpshiftSessionHandler = helpshiftSessionHandler;
        _urlOpener = urlOpener;

        var avatarId = playerProfileService.GetPlayerProfile().AvatarId;
        var avatar = profileSo.AvatarData.Find(data => data.AvatarId == avatarId);
        var messageCount = featureAvailabilityService.IsFeatureEnabled(FeatureType.HelpshiftSupport) ? helpshiftSessionHandler.MessageCount : 0;
        var showAds = string.Equals(systemInfoProvider.Platform, ANDROID_PLATFORM, StringComparison.OrdinalIgnoreCase) || systemInfoProvider.IsEditor;
        _view.Initialize(userPreferences.HasAcceptedPersonalizedAds(), avatar, messageCount, showAds);
        if (userPreferences.GetIsSignedIn())
        {
            _view.InactivateSaveYourProgressButton();
        }
        _view.OnCloseClicked += OnCloseClicked;
        _view.OnDataCollectionToggled += OnDataCollectionToggled;
        _view.OnExploreProductsClicked += OnExploreProductsClicked;
        _view.OnPlayerProfileClicked += OnPlayerProfileClicked;
        _view.OnSaveProgressClicked += OnSaveProgressClicked;
        _view.OnSolveGuideClicked += OnSolveGuideClicked;
        _view.OnSupportClicked += OnSupportClicked;
        _playerIdentityService.OnPlayerIdentityChanged += OnPlayerIdentityChanged;
        UpdateInfo();
        _gameEventService.OnPlayerProfileUpdated += OnPlayerProfileUpdated;
        _helpshiftSessionHandler.UnreadMessageCountChangedEvent += OnSupportMessageCountChanged;
    }

    public override bool ShouldShowBackgroundTint() => true;

    public override bool ShouldShowFxVhsScratches() => false;

    public void OnSupportMessageCountChanged(int count) => _view.UpdateSupportMessageCount(count);

    public void OnPlayerProfileUpdated(Storage.Player.AvatarData avatarData) => _view.UpdateProfileAvatar(avatarData);

    public void OnPlayerIdentityChanged(PlayerId previousPlayerId, PlayerId newPlayerId, string? previousTrackingId, string? newTrackingId) => UpdateInfo();

    public void Dispose()
    {
        _view.OnCloseClicked -= OnCloseClicked;
        _view.OnDataCollectionToggled -= OnDataCollectionToggled;
        _view.OnExploreProductsClicked -= OnExploreProductsClicked;
        _view.OnPlayerProfileClicked -= OnPlayerProfileClicked;
        _view.OnSaveProgressClicked -= OnSaveProgressClicked;
        _view.OnSolveGuideClicked -= OnSolveGuideClicked;
        _view.OnSupportClicked -= OnSupportClicked;
        _playerIdentityService.OnPlayerIdentityChanged -= OnPlayerIdentityChanged;
        _gameEventService.OnPlayerProfileUpdated -= OnPlayerProfileUpdated;
        _helpshiftSessionHandler.UnreadMessageCountChangedEvent -= OnSupportMessageCountChanged;
        _handle.CloseDialog();
    }

    private void UpdateInfo() => _view.UpdateInfo(_systemInfoProvider.AppVersion, _playerIdentityService.PlayerId.ToString());

    private void OnCloseClicked() => _handle.CloseDialog();

    private void OnDataCollectionToggled(bool enabled)
    {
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

    private void OnPlayerProfileClicked() => _uiService.ShowDialogAsync<UiEditPlayerProfileDialog>().Forget();

    private void OnSaveProgressClicked() => SaveProgressAsync().Forget();

    private async Task SaveProgressAsync()
    {
        if (await _uiService.ShowDialogAsync<UiSaveProgressDialog, bool>())
        {
            _handle.CloseDialog();
        }
    }

    private void OnSolveGuideClicked()
    {
        _tracker.Track(new GuiInteraction(Analytics.Events.UiElement.SolveGuide));
        _uiService.ShowDialogAsync<UiCreditsDialog>().Forget();
    }

    private void OnSupportClicked() => _uiService.ShowDialogAsync<UiGameSettingsSupportDialog>().Forget();
}
