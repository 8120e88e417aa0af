using Newtonsoft.Json;

namespace VantorsMatch.Storage.Player;

/// <summary>An avatar the player can choose: its id and the key of its picture, loaded when shown.</summary>
public sealed record AvatarData(
    [property: JsonProperty("avatarId")] int AvatarId,
    [property: JsonProperty("iconReference")] string IconReference);
