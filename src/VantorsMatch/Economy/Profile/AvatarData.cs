using Newtonsoft.Json;

namespace VantorsMatch.Economy.Profile;

/// <summary>An avatar the player can choose: its id and the key of its picture, loaded when shown.</summary>
public sealed class AvatarData
{
    [JsonProperty("avatarId")]
    public int AvatarId { get; init; }

    [JsonProperty("iconReference")]
    public string IconReference { get; init; } = string.Empty;
}
