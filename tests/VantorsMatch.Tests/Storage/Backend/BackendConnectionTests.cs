/*
 * Runs the backend connection against a local HTTP server and checks which requests leave it and
 * what result comes back. A send first obtains an access token from the player identity, creating
 * the player if needed, and ends as a 401 result without a request when no valid token can be had.
 * Replies are then converted to a result with a status, an HTTP code and an error record. The
 * fixture is shared by the helpers of one test, so answers, clock and reachability must be set
 * before the send they are meant to affect.
 */
using System.Net;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Http;
using VantorsMatch.Storage.PlayerIdentity;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common;
using HttpMethod = VantorsMatch.Storage.Http.HttpMethod;

namespace VantorsMatch.Tests.Storage.Backend;

public sealed class BackendConnectionTests : IDisposable
{
    private readonly BackendFixture _backend = new();

    private BackendConnection Connection => _backend.Connection;

    public void Dispose() => _backend.Dispose();

    /// <summary>
    /// Initialize has to come before the player is created. The requests made by signing in are
    /// cleared at the end, so a test's path assertions see only what it sends itself.
    /// </summary>
    private async Task SignedIn()
    {
        await _backend.Identity.Initialize();
        await _backend.Identity.CreatePlayerAsync();
        _backend.Server.Requests.Clear();
    }

    [Fact]
    public async Task AnAuthenticatedSendCarriesTheAccessTokenAndConvertsTheReply()
    {
        await SignedIn();
        var token = await _backend.Identity.GetAccessTokenAsync();
        _backend.Answers["/player/sync"] = _ => LoopbackServer.Json(HttpStatusCode.OK, "{\"latest\":\"2.0.0\"}");

        var result = await Connection.SendAsync<VersionReply>(HttpMethod.Post, "/player/sync", CancellationToken.None, new VersionReply { Latest = "1.0.0" });

        Assert.Equal((BackendResultStatus.Success, HttpStatusCode.OK, "2.0.0"), (result.Status, result.StatusCode, result.Value.Latest));
        // A success carries an error record as well, with an empty message, so callers can read
        // the message without checking the status first.
        Assert.Equal(string.Empty, result.Error!.Message);
        var request = Assert.Single(_backend.Server.Requests);
        Assert.Equal("Bearer " + token, request.Headers["Authorization"]);
        Assert.Equal("{\"latest\":\"1.0.0\"}", request.Body);
    }

    [Fact]
    public async Task ThePlayerIsCreatedOnTheFirstSendWhenThereIsNone()
    {
        // Initialize alone leaves the identity without a player, so the send has to create one
        // before its own request.
        await _backend.Identity.Initialize();

        var result = await Connection.SendAsync(HttpMethod.Get, "/allowed-version-number", CancellationToken.None);

        // The test sets no answer for this path. The 404 still shows that the request went out
        // after the player was created.
        Assert.Equal(HttpStatusCode.NotFound, result.StatusCode);
        Assert.Equal(["/player", "/allowed-version-number"], _backend.PathsRequested);
    }

    [Theory]
    [InlineData(AuthenticationStatus.Uninitialized, "AuthenticationStatus not yet initialized")]
    [InlineData(AuthenticationStatus.Unauthenticated, "Failed to get access token : Player is not Authenticated.")]
    [InlineData(AuthenticationStatus.UnauthenticatedCachedCredentials, BackendConnection.NO_VALID_TOKEN)]
    public async Task WithoutAValidTokenNothingIsSentAndTheResultIs401(AuthenticationStatus status, string message)
    {
        // Each status is reached by its own route. Uninitialized needs Initialize to be skipped,
        // cached credentials need a stored refresh token whose exchange fails with a 500, and
        // Unauthenticated comes from an unreachable network with nothing stored.
        if (status != AuthenticationStatus.Uninitialized)
        {
            if (status == AuthenticationStatus.UnauthenticatedCachedCredentials)
            {
                _backend.StoreRefreshToken("player-1", "tracking-1");
                _backend.Answers["/player/tokens"] = _ => LoopbackServer.Json(HttpStatusCode.InternalServerError, string.Empty);
            }
            else
            {
                _backend.Reachability.Reachable = false;
            }
            await _backend.Identity.Initialize();
        }

        var typed = await Connection.SendAsync<VersionReply>(HttpMethod.Get, "/player/sync", CancellationToken.None);
        var untyped = await Connection.SendAsync(HttpMethod.Get, "/player/sync", CancellationToken.None);

        // The typed and untyped sends must report a missing token alike, as an ordinary result and
        // not as an exception.
        foreach (var result in new BackendResult[] { typed, untyped })
        {
            Assert.Equal((BackendResultStatus.Error, HttpStatusCode.Unauthorized, message), (result.Status, result.StatusCode, result.Error!.Message));
        }
        Assert.DoesNotContain("/player/sync", _backend.PathsRequested);
    }

    [Fact]
    public async Task ATokenPastItsExpiryIsRefused()
    {
        await SignedIn();
        // The refresh answers with a token that has run out already.
        _backend.TokenLifetimeSeconds = -1;
        // An hour later the token from SignedIn has run out, so the send asks /player/tokens for
        // another. That one is expired on arrival, and the send gives up before /player/sync is
        // requested.
        _backend.Clock.UnixTimestampUtc += 3600;

        var result = await Connection.SendAsync(HttpMethod.Get, "/player/sync", CancellationToken.None);

        Assert.Equal((HttpStatusCode.Unauthorized, BackendConnection.TOKEN_EXPIRED), (result.StatusCode, result.Error!.Message));
        Assert.Equal(["/player/tokens"], _backend.PathsRequested);
    }

    [Fact]
    public async Task A401IsTheAnswerAndNothingIsSentAgain()
    {
        await SignedIn();
        // A 401 from the server does not start a token refresh or a second attempt, which is why
        // the list of paths below holds this one request.
        _backend.Answers["/player/sync"] = _ => LoopbackServer.Json(HttpStatusCode.Unauthorized, string.Empty);

        var result = await Connection.SendAsync(HttpMethod.Post, "/player/sync", CancellationToken.None);

        Assert.Equal((BackendResultStatus.Error, HttpStatusCode.Unauthorized), (result.Status, result.StatusCode));
        Assert.Equal(["/player/sync"], _backend.PathsRequested);
    }

    /// <summary>
    /// The status is given as its number. A 404 becomes 2 and logs no warning, while 500 and 410
    /// both become 1 and are logged with their code.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.NotFound, 2, false)]
    [InlineData(HttpStatusCode.InternalServerError, 1, true)]
    [InlineData(HttpStatusCode.Gone, 1, true)]
    public async Task FailuresKeepTheirStatusNumberAndOnlyErrorsAreLogged(HttpStatusCode code, int status, bool warned)
    {
        await SignedIn();
        _backend.Answers["/player/sync"] = _ => LoopbackServer.Json(code, string.Empty);

        var result = await Connection.SendAsync<VersionReply>(HttpMethod.Post, "/player/sync", CancellationToken.None);

        Assert.Equal(((BackendResultStatus)status, code), (result.Status, result.StatusCode));
        Assert.NotEmpty(result.Error!.Message);
        Assert.Equal(warned, _backend.Warnings.Any(line => line.Contains("httpClient.SendAsync<TResult> failed : " + code + " : ", StringComparison.Ordinal)));
    }

    [Fact]
    public async Task ATimedOutSendIsStatus3WithCode408AndLogsNothing()
    {
        // The time-out also bounds the sign-in below, which a busy machine can slow past a short one.
        using var slow = new BackendFixture(TimeSpan.FromSeconds(5));
        await slow.Identity.Initialize();
        await slow.Identity.CreatePlayerAsync();
        // With null as the answer no reply arrives, so the send ends through the fixture's
        // five-second time-out.
        slow.Answers["/data-protection/erasure"] = _ => null;
        // Counted after signing in, so that lines logged by the sign-in do not hide or imitate one
        // from the timed-out send.
        var lines = slow.Logs.Lines.Count;

        var result = await slow.Connection.SendAsync(HttpMethod.Delete, "/data-protection/erasure", CancellationToken.None);

        Assert.Equal(((BackendResultStatus)3, HttpStatusCode.RequestTimeout), (result.Status, result.StatusCode));
        Assert.Equal(lines, slow.Logs.Lines.Count);
    }

    [Fact]
    public async Task UpgradeRequiredShowsTheDialogAndATypedSendNeverCompletes()
    {
        await SignedIn();
        _backend.Answers["/player/sync"] = _ => LoopbackServer.Json(HttpStatusCode.UpgradeRequired, string.Empty);
        using var cancellation = new CancellationTokenSource();
        var shown = 0;
        var secondDialog = new TaskCompletionSource();
        // The handler counts the dialogs because two sends follow: the first dialog belongs to the
        // untyped send, and the second signals that the typed one has got its 426.
        _backend.Ui.DialogShown = dialog =>
        {
            Assert.Equal(typeof(UiUpdateRequiredDialog), dialog);
            if (++shown == 2)
            {
                secondDialog.SetResult();
            }
        };

        // No gate is set yet, so the dialog closes at once and this send can return its result.
        var untyped = await Connection.SendAsync(HttpMethod.Post, "/player/sync", CancellationToken.None);
        // The real dialog offers no way to close: from here on it stays up, as on a device.
        _backend.Ui.DialogGates[typeof(UiUpdateRequiredDialog)] = new TaskCompletionSource();
        var typed = Connection.SendAsync<VersionReply>(HttpMethod.Post, "/player/sync", cancellation.Token);
        // Without this wait the check that the typed send is incomplete could pass merely because
        // its reply had not come in yet.
        await secondDialog.Task.WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal((BackendResultStatus.Error, HttpStatusCode.UpgradeRequired), (untyped.Status, untyped.StatusCode));
        Assert.False(typed.IsCompleted);
        // Cancelling the token is the way out of a typed send held by the dialog, and it also
        // keeps the task from outliving the fixture. The assertion accepts types derived from
        // OperationCanceledException.
        cancellation.Cancel();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => typed);
    }

    [Fact]
    public async Task AnUpgradeRequiredWhoseDialogCannotBeShownEndsWithThe426AndOneWarning()
    {
        await SignedIn();
        _backend.Answers["/player/sync"] = _ => LoopbackServer.Json(HttpStatusCode.UpgradeRequired, string.Empty);
        _backend.Ui.RefusedDialogs.Add(typeof(UiUpdateRequiredDialog));

        // If the send waited for a dialog that never appears, the test would hang. The ten-second
        // limit turns that into a failure.
        var typed = await Connection.SendAsync<VersionReply>(HttpMethod.Post, "/player/sync", CancellationToken.None).WaitAsync(TimeSpan.FromSeconds(10));
        var untyped = await Connection.SendAsync(HttpMethod.Post, "/player/sync", CancellationToken.None).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal((BackendResultStatus.Error, HttpStatusCode.UpgradeRequired), (typed.Status, typed.StatusCode));
        Assert.Equal((BackendResultStatus.Error, HttpStatusCode.UpgradeRequired), (untyped.Status, untyped.StatusCode));
        // One warning for the typed send and one for the untyped send make two.
        Assert.Equal(2, _backend.Warnings.Count(line => line.Contains("the request ends with its 426 answer", StringComparison.Ordinal)));
    }

    [Fact]
    public void ConversionCarriesTheStatusNumberAndAlwaysAnErrorRecord()
    {
        // The int overload keeps its value through the conversion, and the missing error becomes a
        // record with an empty message.
        var success = HttpResponse<int>.CreateSuccess(HttpStatusCode.OK, 5).ToBackendResult();
        var timedOut = HttpResponse.CreateRequestTimedOut().ToBackendResult();
        var notFound = HttpResponse.CreateNotFound(HttpStatusCode.NotFound, null, null).ToBackendResult();

        Assert.Equal((BackendResultStatus.Success, 5, string.Empty), (success.Status, success.Value, success.Error!.Message));
        Assert.Equal(((BackendResultStatus)3, string.Empty), (timedOut.Status, timedOut.Error!.Message));
        // Given neither message nor exception, a not-found response takes "NotFound" as its text,
        // whereas the timed-out one above keeps an empty message.
        Assert.Equal(((BackendResultStatus)2, "NotFound"), (notFound.Status, notFound.Error!.Message));
    }

    [Fact]
    public void TheDerivedPathsUseLowerCaseHyphenatedIds()
    {
        var configuration = new BackendConfiguration();
        // Parsed from upper-case digits on purpose: the path must come out in lower case whatever
        // the id was written in.
        var tournament = Guid.Parse("8E1E2B4A-0000-4000-8000-00000000000A");

        Assert.Equal("/player/tournament/8e1e2b4a-0000-4000-8000-00000000000a/8e1e2b4a-0000-4000-8000-00000000000a/collect", configuration.ClaimRewardsUri(tournament, tournament));
        Assert.Equal("/level-override/default", configuration.GetLevelOverridesUri("default"));
    }

    public sealed class VersionReply
    {
        public string? Latest { get; set; }
    }
}
