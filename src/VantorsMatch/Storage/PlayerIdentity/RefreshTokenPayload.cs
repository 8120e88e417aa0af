using Newtonsoft.Json;

namespace VantorsMatch.Storage.PlayerIdentity;

/// <summary>The claims inside a refresh token; the ids are read back from it at start.</summary>
public sealed class RefreshTokenPayload
{
    [JsonProperty("playerId")]
    public string? PlayerId { get; set; }

    [JsonProperty("trackingId")]
    public string? TrackingId { get; set; }

    [JsonProperty("exp")]
    public long Exp { get; set; }

    [JsonProperty("iat")]
    public long Iat { get; set; }
}
