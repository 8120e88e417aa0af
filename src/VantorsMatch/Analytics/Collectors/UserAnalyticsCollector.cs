/*
 * Listens for the terms being shown or completed and for a change of player identity, and turns
 * these into tracked records. The two terms handlers work alike: read the stored privacy
 * preference, leave if the flag is already set, else set it, store it and track. The identity
 * handler keeps no state and decides from the two tracking ids it is given. Initialize has to run
 * before anything is reported, and Dispose lets go of the subscriptions.
 */
using Host.Container;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Storage.PlayerIdentity;

namespace VantorsMatch.Analytics.Collectors;

/// <summary>
/// Reports the first presentation and the first completion of the terms, each once per installation (the flags live
/// in the stored privacy preference and are set before the record goes out), and a change of the player's analytics
/// identity from one tracking id to another.
/// </summary>
public sealed class UserAnalyticsCollector : IInitializable, IDisposable
{
    private readonly EventSubscriptions _subscriptions = new();
    private readonly UserEvents _userEvents;
    private readonly ITracker _tracker;
    private readonly IPlayerIdentityService _playerIdentityService;
    private readonly IUserPreferences _userPreferences;
    /// <summary>
    /// Each handler is kept as one delegate, so the same instance is added to the event and removed
    /// from it.
    /// </summary>
    private readonly Action _termsPresented;
    private readonly Action _termsCompleted;

    public UserAnalyticsCollector(UserEvents userEvents, ITracker tracker, IPlayerIdentityService playerIdentityService, IUserPreferences userPreferences)
    {
        _userEvents = userEvents;
        _tracker = tracker;
        _playerIdentityService = playerIdentityService;
        _userPreferences = userPreferences;
        _termsPresented = TermsPresented;
        _termsCompleted = TermsCompleted;
    }

    public void Initialize()
    {
        _subscriptions.Add(() => _userEvents.OnTermsPresented += _termsPresented, () => _userEvents.OnTermsPresented -= _termsPresented);
        _subscriptions.Add(() => _userEvents.OnTermsCompleted += _termsCompleted, () => _userEvents.OnTermsCompleted -= _termsCompleted);
        _subscriptions.Add(() => _playerIdentityService.OnPlayerIdentityChanged += PlayerIdentityChanged, () => _playerIdentityService.OnPlayerIdentityChanged -= PlayerIdentityChanged);
    }

    public void Dispose()
    {
        _subscriptions.Dispose();
    }

    private void TermsPresented()
    {
        var privacyPolicy = _userPreferences.GetPrivacyPolicy();
        if (privacyPolicy.TermsPresented)
        {
            return;
        }

        privacyPolicy.TermsPresented = true;
        // Storing before tracking means that a failure in Track loses the record rather than
        // letting a later presentation send it twice.
        _userPreferences.SetPrivacyPolicy(privacyPolicy);
        _tracker.Track(new TosPresented());
    }

    private void TermsCompleted()
    {
        // Completion has a flag of its own, so it is reported even if no presentation was
        // recorded.
        var privacyPolicy = _userPreferences.GetPrivacyPolicy();
        if (privacyPolicy.TermsCompleted)
        {
            return;
        }

        privacyPolicy.TermsCompleted = true;
        _userPreferences.SetPrivacyPolicy(privacyPolicy);
        _tracker.Track(new TosCompleted());
    }

    private void PlayerIdentityChanged(PlayerId previousPlayerId, PlayerId newPlayerId, string? previousTrackingId, string? newTrackingId)
    {
        // A first identity, with no previous tracking id, is not a change. From "a" to "a" sends
        // nothing, while "a" to "b" does, and so does "a" to "A", as the comparison is ordinal.
        if (!string.IsNullOrEmpty(previousTrackingId) && !string.Equals(previousTrackingId, newTrackingId, StringComparison.Ordinal))
        {
            // The record's new id is not nullable, so a missing one goes out as an empty string.
            _tracker.Track(new AccountMerged(previousTrackingId, newTrackingId ?? string.Empty));
        }
    }
}
