using Newtonsoft.Json;

namespace VantorsMatch.Storage.PlayerIdentity;

/// <summary>The claims inside an access token; only its expiry is used.</summary>
public sealed class AccessTokenPayload
{
    [JsonProperty("playerId")]
    public string? PlayerId { get; set; }

    [JsonProperty("trackingId")]
    public string? TrackingId { get; set; }

    /// <summary>Unix seconds, UTC.</summary>
    [JsonProperty("exp")]
    public long Exp { get; set; }

    [JsonProperty("iat")]
    public long Iat { get; set; }
}
