/*
 * Collects the player's state from several services and pushes it into the settings view. Fill
 * takes a single snapshot of the avatar, ads choice, inbox count and sign-in state. Follow then
 * writes the version and player id and subscribes to events, whose handlers update just the part
 * of the view that changed. The subscriptions are held together and released by Dispose, so the
 * owner must call it when the card closes, or the services keep calling into the old view.
 */
using VantorsMatch.Economy.Profile;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Infrastructure.SystemInfo;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Storage.GameEvents;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.PlayerIdentity;
using VantorsMatch.Ui.Common.Support;

namespace VantorsMatch.Ui.Common.Settings;

/// <summary>
/// What the settings card shows of the player and keeps up to date while it is open: the avatar, the ads choice
/// (asked on the platforms that ask it), the support inbox's count, the linked save, the version and the player's id.
/// </summary>
public sealed class GameSettingsCardInfo : IDisposable
{
    /// <summary>The platforms that ask the personalised-ads question.</summary>
    public const string ANDROID_PLATFORM = "Android";

    private readonly UiGameSettingsDialogView _view;
    private readonly IUserPreferences _userPreferences;
    private readonly ISystemInfoProvider _systemInfoProvider;
    private readonly IPlayerIdentityService _playerIdentityService;
    private readonly IPlayerProfileService _playerProfileService;
    private readonly ProfileSo _profileSo;
    private readonly IGameEventService _gameEventService;
    private readonly IHelpshiftSessionHandler _helpshiftSessionHandler;
    private readonly IFeatureAvailabilityService _featureAvailabilityService;
    /// <summary>
    /// Holds the undoing action of each subscription made in Follow, so that Dispose can detach
    /// them together.
    /// </summary>
    private readonly EventSubscriptions _subscriptions = new();

    public GameSettingsCardInfo(UiGameSettingsDialogView view, IUserPreferences userPreferences, ISystemInfoProvider systemInfoProvider,
        IPlayerIdentityService playerIdentityService, IPlayerProfileService playerProfileService, ProfileSo profileSo, IGameEventService gameEventService,
        IHelpshiftSessionHandler helpshiftSessionHandler, IFeatureAvailabilityService featureAvailabilityService)
    {
        ArgumentNullException.ThrowIfNull(playerProfileService);
        ArgumentNullException.ThrowIfNull(profileSo);
        ArgumentNullException.ThrowIfNull(featureAvailabilityService);
        _view = view;
        _userPreferences = userPreferences;
        _systemInfoProvider = systemInfoProvider;
        _playerIdentityService = playerIdentityService;
        _playerProfileService = playerProfileService;
        _profileSo = profileSo;
        _gameEventService = gameEventService;
        _helpshiftSessionHandler = helpshiftSessionHandler;
        _featureAvailabilityService = featureAvailabilityService;
    }

    /// <summary>Fills the card as the player stands now.</summary>
    public void Fill()
    {
        var avatarId = _playerProfileService.GetPlayerProfile().AvatarId;
        // Find gives the default value when no avatar has the profile's id, and that value goes to
        // the view as it is.
        var avatar = _profileSo.AvatarData.Find(data => data.AvatarId == avatarId);
        // With the support feature off the count is 0 and the session handler is not asked.
        var messageCount = _featureAvailabilityService.IsFeatureEnabled(FeatureType.HelpshiftSupport) ? _helpshiftSessionHandler.MessageCount : 0;
        // Letter case is ignored, so "android" matches too; the editor shows the ads choice
        // whatever platform it reports.
        var showAds = string.Equals(_systemInfoProvider.Platform, ANDROID_PLATFORM, StringComparison.OrdinalIgnoreCase) || _systemInfoProvider.IsEditor;
        _view.Initialize(_userPreferences.HasAcceptedPersonalizedAds(), avatar, messageCount, showAds);
        // Runs after Initialize and only switches the button off; a player who is not signed in
        // keeps whatever state Initialize gave it.
        if (_userPreferences.GetIsSignedIn())
        {
            _view.InactivateSaveYourProgressButton();
        }
    }

    /// <summary>Shows the version and id, and follows the player's identity, avatar and inbox until <see cref="Dispose"/>.</summary>
    public void Follow()
    {
        // Subscribed before the first UpdateInfo, so an identity change cannot slip in between
        // showing the id and listening for the next one. Each Add pairs the subscribing action
        // with the one that undoes it, and both must name the same handler for the removal to
        // work.
        _subscriptions.Add(() => _playerIdentityService.OnPlayerIdentityChanged += OnPlayerIdentityChanged,
            () => _playerIdentityService.OnPlayerIdentityChanged -= OnPlayerIdentityChanged);
        UpdateInfo();
        _subscriptions.Add(() => _gameEventService.OnPlayerProfileUpdated += OnPlayerProfileUpdated,
            () => _gameEventService.OnPlayerProfileUpdated -= OnPlayerProfileUpdated);
        _subscriptions.Add(() => _helpshiftSessionHandler.UnreadMessageCountChangedEvent += OnSupportMessageCountChanged,
            () => _helpshiftSessionHandler.UnreadMessageCountChangedEvent -= OnSupportMessageCountChanged);
    }

    public void Dispose() => _subscriptions.Dispose();

    /// <summary>
    /// Passes on the count the event carries, without the feature check that Fill makes.
    /// </summary>
    private void OnSupportMessageCountChanged(int count) => _view.UpdateSupportMessageCount(count);

    private void OnPlayerProfileUpdated(AvatarData avatarData) => _view.UpdateProfileAvatar(avatarData);

    /// <summary>
    /// The event's ids are ignored; the identity service is read again, so the card shows the id it
    /// holds at that moment.
    /// </summary>
    private void OnPlayerIdentityChanged(PlayerId previousPlayerId, PlayerId newPlayerId, string? previousTrackingId, string? newTrackingId) => UpdateInfo();

    private void UpdateInfo() => _view.UpdateInfo(_systemInfoProvider.AppVersion, _playerIdentityService.PlayerId.ToString());
}
