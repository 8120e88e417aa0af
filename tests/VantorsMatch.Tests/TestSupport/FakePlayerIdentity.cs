/*
 * Answers identity calls at once from settable properties and adds a line to the journal for
 * initialising, refreshing and creating. These calls leave the status and id as they are, so a
 * test sets both itself.
 */
using VantorsMatch.Storage.PlayerIdentity;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>A player identity with a fixed status and id; refresh and creation are written to the journal.</summary>
public sealed class FakePlayerIdentity : IPlayerIdentityService
{
    public FakePlayerIdentity(List<string>? journal = null)
    {
        // A list passed in is kept, not copied, so several fakes can write to one journal and show
        // their order.
        Journal = journal ?? new List<string>();
    }

    public List<string> Journal { get; }

    public AuthenticationStatus AuthenticationStatus { get; set; } = AuthenticationStatus.Authenticated;

    public PlayerId PlayerId { get; set; } = new(string.Empty);

    public string TrackingId => "tracking";

    public Task Initialize()
    {
        Journal.Add("identity initialize");
        return Task.CompletedTask;
    }

    public Task<AuthenticationStatus> RefreshPlayerAsync()
    {
        Journal.Add("refresh player");
        return Task.FromResult(AuthenticationStatus);
    }

    public Task<AuthenticationStatus> CreatePlayerAsync()
    {
        Journal.Add("create player");
        return Task.FromResult(AuthenticationStatus);
    }

    public event IPlayerIdentityService.PlayerIdentityChanged? OnPlayerIdentityChanged
    {
        // Handlers are dropped, so setting the status or id notifies nobody.
        add { }
        remove { }
    }

    public Task<string?> GetAccessTokenAsync() => Task.FromResult<string?>("access");

    /// <summary>
    /// The tokens are ignored; GetAccessTokenAsync still gives "access" afterwards.
    /// </summary>
    public void RefreshPlayer(string refreshToken, string accessToken) => Journal.Add("refresh player from tokens");

    public bool IsAccessTokenExpired() => false;
}
