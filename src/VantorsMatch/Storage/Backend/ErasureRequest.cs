using VantorsMatch.Storage.Http;
using VantorsMatch.Storage.PlayerIdentity;

namespace VantorsMatch.Storage.Backend;

/// <summary>The body of the request to erase the player's data.</summary>
public sealed class ErasureRequest : IRedactedInLogs
{
    public string Email { get; set; } = string.Empty;

    // An e-mail address is personal data: a logged failure never shows it.
    public object Redacted() => new ErasureRequest { Email = PlatformPayload.REDACTED };
}
