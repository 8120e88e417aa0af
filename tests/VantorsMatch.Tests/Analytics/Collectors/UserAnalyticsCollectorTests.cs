/*
 * Raises terms and identity events and checks what UserAnalyticsCollector tracks. Terms records
 * are limited by flags kept in the preferences, while an account merge is decided from the
 * previous and next tracking ids of the identity event. Each test initializes the collector before
 * raising anything, since that is when it is expected to be listening.
 */
using SharedModel.Tests.TestSupport;
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Storage.PlayerIdentity;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Analytics.Collectors;

public sealed class UserAnalyticsCollectorTests
{
    private readonly RecordingLoggerFactory _loggers = new();
    private readonly UserEvents _events = new();
    private readonly RecordingTracker _tracker = new();
    private readonly Identity _identity = new();

    [Fact]
    public void TheTermsAreReportedOncePerInstallationAndTheFlagsAreStoredFirst()
    {
        var preferences = InMemoryPreferences.Create(_loggers);
        using (var collector = new UserAnalyticsCollector(_events, _tracker, _identity, preferences))
        {
            collector.Initialize();
            _events.TermsPresented();
            _events.TermsCompleted();
            // The second round finds both flags already set and adds no record, so the tracker
            // ends with one of each type.
            _events.TermsPresented();
            _events.TermsCompleted();
        }

        // Checked after the using block, when the collector has been disposed.
        Assert.Null(HubListeners.Of(_events, "OnTermsPresented"));
        Assert.Equal([typeof(TosPresented), typeof(TosCompleted)], _tracker.Tracked.Select(r => r.GetType()));
        Assert.True(preferences.GetPrivacyPolicy() is { TermsPresented: true, TermsCompleted: true });
    }

    /// <summary>
    /// A merge needs a previous id that differs from the next one. A first id (null before) and an
    /// unchanged id give nothing, while losing the id counts as a change and is recorded with an
    /// empty text for the new one.
    /// </summary>
    [Theory]
    [InlineData(null, "first", false)]
    [InlineData("old", "new", true)]
    [InlineData("same", "same", false)]
    [InlineData("old", null, true)]
    public void OnlyAReplacedTrackingIdIsAnAccountMerge(string? previous, string? next, bool merged)
    {
        using var collector = new UserAnalyticsCollector(_events, _tracker, _identity, InMemoryPreferences.Create(_loggers));
        collector.Initialize();

        _identity.Change(previous, next);

        Assert.Equal(merged ? [new AccountMerged(previous!, next ?? string.Empty)] : [], _tracker.Tracked);
    }

    /// <summary>
    /// Identity service whose only active part is Change; the other members return fixed answers.
    /// </summary>
    private sealed class Identity : IPlayerIdentityService
    {
        public event IPlayerIdentityService.PlayerIdentityChanged? OnPlayerIdentityChanged;

        public AuthenticationStatus AuthenticationStatus => AuthenticationStatus.Authenticated;

        public PlayerId PlayerId => new("p");

        public string TrackingId => string.Empty;

        /// <summary>
        /// The player ids are "a" and "b" in each call, so they differ even where no merge is
        /// expected. This shows that the tracking ids alone decide.
        /// </summary>
        public void Change(string? previous, string? next) => OnPlayerIdentityChanged?.Invoke(new PlayerId("a"), new PlayerId("b"), previous, next);

        public Task Initialize() => Task.CompletedTask;

        public Task<string?> GetAccessTokenAsync() => Task.FromResult<string?>(null);

        public Task<AuthenticationStatus> CreatePlayerAsync() => Task.FromResult(AuthenticationStatus);

        public Task<AuthenticationStatus> RefreshPlayerAsync() => Task.FromResult(AuthenticationStatus);

        public void RefreshPlayer(string refreshToken, string accessToken)
        {
        }

        public bool IsAccessTokenExpired() => false;
    }
}
