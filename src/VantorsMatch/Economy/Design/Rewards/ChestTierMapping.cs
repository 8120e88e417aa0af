/*
 * Ties a chest tier to its sprite keys; ChestTierMapSo scans lists of these by Tier and returns
 * SpriteLarge of the first match.
 */
using Newtonsoft.Json;

namespace VantorsMatch.Economy.Design.Rewards;

/// <summary>The sprite keys of one chest tier.</summary>
public sealed class ChestTierMapping
{
    [JsonProperty("tier", Required = Required.Always)]
    public int Tier { get; init; }

    [JsonProperty("spriteSmall", Required = Required.Always)]
    public string SpriteSmall { get; init; } = string.Empty;

    [JsonProperty("spriteLarge", Required = Required.Always)]
    public string SpriteLarge { get; init; } = string.Empty;
}
