using VantorsMatch.Storage.Http;

namespace VantorsMatch.Storage.PlayerIdentity;

/// <summary>The provider account handed to the backend for linking: its id token and the app's client id.</summary>
public readonly record struct PlatformPayload(AccountType Type, string Token, string ClientId) : IRedactedInLogs
{
    public const string REDACTED = "[redacted]";

    public object Redacted() => this with { Token = REDACTED };
}
