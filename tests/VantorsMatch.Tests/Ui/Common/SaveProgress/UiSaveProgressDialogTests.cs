/*
 * Drives the save-progress dialog through a real AccountSignInService, with a loopback server as
 * the provider and a recording game state service. The fixture's container creates the sign-in
 * service on demand and adds every status it reports to a list. Tests tap buttons, let frames run,
 * then compare the dialog's parts, the statuses and the requested game states. The task returned
 * by Show carries the dialog's answer: true after Continue, false after closing without a sign-in.
 */
using System.Net;
using System.Web;
using Host.Container;
using Host.Loop;
using Host.Ui;
using SharedModel.Json;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Infrastructure.LifeCycle;
using VantorsMatch.Foundation.Legal;
using VantorsMatch.Storage.PlayerIdentity;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.SaveProgress;

namespace VantorsMatch.Tests.Ui.Common.SaveProgress;

public sealed class UiSaveProgressDialogTests : IDisposable
{
    /// <summary>
    /// Gives the same token reply to every request, whatever its path or body.
    /// </summary>
    private readonly LoopbackServer _provider = new(_ => LoopbackServer.Json(HttpStatusCode.OK, "{\"id_token\":\"id-token\"}"));
    private readonly FixedReachability _reachability = new();
    private readonly States _states = new();
    private readonly List<AccountSignInStatus> _statuses = new();
    private readonly DialogFixture _dialogs;
    /// <summary>
    /// Stays null until the container first builds the service, which is why Dispose checks for
    /// null. Tests may use it once a dialog has been shown.
    /// </summary>
    private AccountSignInService _service = null!;

    public UiSaveProgressDialogTests()
    {
        _dialogs = new DialogFixture(builder =>
        {
            builder.RegisterInstance<IGameStateService>(_states);
            builder.RegisterInstance(UiSignInResultSo.Load(ContentFolder.Path()));
            // The status handler is attached inside the factory, before anyone receives the
            // service, so no status can be missed. As a singleton it is the same object for the
            // dialog and the test.
            builder.Register(resolver =>
            {
                _service = SignInFakes.Service(resolver, _provider.BaseUri + "/token", _reachability);
                _service.OnLogicStatusUpdated += _statuses.Add;
                return _service;
            }, Lifetime.Singleton);
        });
    }

    /// <summary>
    /// The dialog goes first, as it uses the service, and the service goes before the server it
    /// sends requests to.
    /// </summary>
    public void Dispose()
    {
        _dialogs.Dispose();
        _service?.Dispose();
        _provider.Dispose();
    }

    private string Title => _dialogs.Part<Label>("Header").Text;

    private bool Shown(string part) => _dialogs.Part(part).ActiveInHierarchy;

    [Fact]
    public async Task ASignInThroughTheProviderAndTheLoopbackShowsEachStatusAndContinueAsksForTheHub()
    {
        var shown = _dialogs.Show<UiSaveProgressDialog>();
        Assert.Equal("Save your progress", Title);
        Assert.True(Shown("SignInButton"));
        Assert.Equal(PictureArt.PIMBLET_WAVING, _dialogs.Part<DrawnPicture>("Pimblet").Key);

        _dialogs.TapOn("SignInButton");
        Assert.Equal("Signing in…", Title);
        Assert.True(Shown("LoadingIcon"));
        Assert.False(Shown("StatusText"));
        Assert.False(Shown("StatusIconGroup"));
        // While the sign-in runs there is nothing to continue to, but the player must still be
        // able to leave.
        Assert.False(_dialogs.Part<Button>("ContinueButton").Interactable);
        Assert.True(_dialogs.Part<Button>("CloseButton").Interactable);

        // From here the test plays the provider's web page: it takes the redirect address and the
        // state from the URL the service opened last.
        var opened = new Uri(_dialogs.Browser.Opened[^1]);
        var query = HttpUtility.ParseQueryString(opened.Query);
        using var browser = new HttpClient();
        // The state is sent back unchanged because it ties the answer to this sign-in. The request
        // is not awaited here, since frames must run below for the sign-in to move on.
        var redirect = browser.GetAsync(query["redirect_uri"] + "?state=" + query["state"] + "&code=ABC");
        // Real requests on the loopback: many short frames, so that the game's clock hardly moves while they travel.
        _dialogs.Ui.Host.RunUntil(() => redirect.IsCompleted && _statuses.Contains(AccountSignInStatus.Finished), 500_000, 0.0001);
        Assert.Equal(HttpStatusCode.OK, (await redirect).StatusCode);

        // The whole list is compared, so a repeated status or a stray Failed would break the test.
        Assert.Equal([AccountSignInStatus.Started, AccountSignInStatus.GetAuthCodeDone, AccountSignInStatus.Finished], _statuses);
        Assert.Equal("Progress saved", Title);
        Assert.True(Shown("ContinueButton"));
        Assert.Equal(PictureArt.SIGN_IN_SUCCESS, _dialogs.Part<DrawnPicture>("StatusIcon").Key);
        Assert.Equal(76f, _dialogs.Part<Label>("StatusText").RectTransform.AnchoredPosition.X);

        _dialogs.TapOn("ContinueButton");
        _dialogs.RunUntil(() => shown.IsCompleted);
        // A few more frames give a late second request for the hub the time to show up in the
        // list.
        _dialogs.Ui.Host.RunFrames(5);

        Assert.True(await shown);
        Assert.Equal([GameStateId.Hub], _states.Enqueued);
    }

    [Fact]
    public async Task ClosingWithoutSigningInAbortsTheSignInAndAnswersFalse()
    {
        var shown = _dialogs.Show<UiSaveProgressDialog>();

        // No sign-in has started yet, still closing reports Failed as the first status and asks
        // for no game state.
        _dialogs.TapOn("CloseButton");
        _dialogs.RunUntil(() => shown.IsCompleted);

        Assert.False(await shown);
        Assert.Equal(AccountSignInStatus.Failed, _statuses[0]);
        Assert.Empty(_states.Enqueued);
    }

    [Theory]
    [InlineData(false, "No connection", PictureArt.SIGN_IN_NO_INTERNET)]
    [InlineData(true, "Sign-in failed", PictureArt.SIGN_IN_FAILED)]
    public void AFailedOrOfflineSignInShowsItsStatusAndOffersToTryAgain(bool online, string title, string icon)
    {
        // One flag sets up two different causes. Offline, reachability is false and the browser
        // would work; online, reachability is true but the browser fails to open. Each case so has
        // a single reason to fail and its own title and icon.
        _reachability.Reachable = online;
        _dialogs.Browser.Fails = online;
        _dialogs.Show<UiSaveProgressDialog>();

        _dialogs.TapOn("SignInButton");

        Assert.Equal(title, Title);
        Assert.Equal(icon, _dialogs.Part<DrawnPicture>("StatusIcon").Key);
        Assert.True(Shown("SignInButton") && Shown("StatusText"));
        Assert.Equal("Try again", _dialogs.Part("SignInButton").GetComponentInChildren<Label>()!.Text);
    }

    [Fact]
    public async Task AfterFinishedTheHubIsAskedForOnceEvenWhenTheDialogIsDisposedAfterwards()
    {
        var shown = _dialogs.Show<UiSaveProgressDialog>();
        // Sets the final status directly, on the game loop, which skips the provider and puts the
        // dialog straight into its finished state.
        _dialogs.Ui.Host.Invoke(() => _service.LoginStatus = AccountSignInStatus.Finished);

        _dialogs.TapOn("ContinueButton");
        // Closing right after Continue gives the dialog a second way to end. The answer must stay
        // true, with one hub request and no Failed after Finished.
        _dialogs.TapOn("CloseButton");
        _dialogs.RunUntil(() => shown.IsCompleted);
        _dialogs.Ui.Host.RunFrames(30);

        Assert.True(await shown);
        Assert.Equal([GameStateId.Hub], _states.Enqueued);
        Assert.Equal([AccountSignInStatus.Finished], _statuses);
    }

    /// <summary>
    /// Records the requested states in order and never changes state itself, so the current state
    /// stays Menu whatever is enqueued.
    /// </summary>
    private sealed class States : IGameStateService
    {
        public List<GameStateId> Enqueued { get; } = new();

        public event GameStateDelegate? GameStateEntering { add { } remove { } }

        public event GameStateDelegate? GameStateEntered { add { } remove { } }

        public event GameStateDelegate? GameStateExiting { add { } remove { } }

        public event GameStateDelegate? GameStateExited { add { } remove { } }

        public GameStateId CurrentGameStateId => GameStateId.Menu;

        public GameStateId PreviousGameStateId => GameStateId.Boot;

        public Task EnqueueGameStateAsync(GameStateId gameStateId)
        {
            Enqueued.Add(gameStateId);
            return Task.CompletedTask;
        }

        /// <summary>
        /// Drops the parameters and goes through the other overload, so both kinds of request land
        /// in the same list.
        /// </summary>
        public Task EnqueueGameStateAsync(GameStateId gameStateId, ParameterCollection gameStateParameters) => EnqueueGameStateAsync(gameStateId);
    }
}
