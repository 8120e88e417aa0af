using Newtonsoft.Json;

namespace VantorsMatch.Storage.PlayerIdentity;

/// <summary>The identity provider's token reply; only the id token is read.</summary>
public sealed class ProviderIdTokenResponse
{
    [JsonProperty("id_token")]
    public string? IdToken { get; set; }
}
